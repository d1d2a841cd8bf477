using Velmora.GUI;

namespace Game.Tests.GUI;

/// <summary>Records, in one shared list, every set-up, show and hide of the test screens and elements.</summary>
internal static class GuiLog
{
    public static readonly List<string> Lines = new();
}

public abstract class RecordingScreen : GuiScreen
{
    public int Inits;

    public override void Init() => Inits++;
    protected override void OnShow() => GuiLog.Lines.Add(GetType().Name + ":show");
    protected override void OnHide() => GuiLog.Lines.Add(GetType().Name + ":hide");
}

/// <summary>Like the main HUD: top bar and look-around on.</summary>
public class HudScreen : RecordingScreen
{
    public HudScreen()
    {
        useTopUiContainer = true;
        useLookAround = true;
    }
}

/// <summary>Like the menu: only the menu background.</summary>
public sealed class MenuLikeScreen : RecordingScreen
{
    public MenuLikeScreen() => useMainMenuFon = true;
}

/// <summary>A pop-up that stops game time and keeps the top bar.</summary>
public sealed class PausingScreen : RecordingScreen
{
    public PausingScreen()
    {
        pause = true;
        useTopUiContainer = true;
    }
}

public sealed class SpecialHudScreen : HudScreen
{
}

/// <summary>A screen that is never registered, for lookups that must fail.</summary>
public sealed class UnlistedScreen : GuiScreen
{
}

public interface IRecordingElement
{
    int Inits { get; }
}

public sealed class TestTopBar : TopUiContainer, IRecordingElement
{
    public int Inits { get; private set; }
    public override void Init() => Inits++;
    protected override void OnShow() => GuiLog.Lines.Add("TopBar:show");
    protected override void OnHide() => GuiLog.Lines.Add("TopBar:hide");
}

public sealed class TestLookAround : LookAroundContainer, IRecordingElement
{
    public int Inits { get; private set; }
    public override void Init() => Inits++;
    protected override void OnShow() => GuiLog.Lines.Add("LookAround:show");
    protected override void OnHide() => GuiLog.Lines.Add("LookAround:hide");
}

public sealed class TestMenuFon : MainMenuFon, IRecordingElement
{
    public int Inits { get; private set; }
    public override void Init() => Inits++;
    protected override void OnShow() => GuiLog.Lines.Add("MenuFon:show");
    protected override void OnHide() => GuiLog.Lines.Add("MenuFon:hide");
}

/// <summary>An element no screen flag speaks of: switches leave it alone.</summary>
public sealed class OtherElement : GuiUniversalElement, IRecordingElement
{
    public int Inits { get; private set; }
    public override void Init() => Inits++;
    protected override void OnShow() => GuiLog.Lines.Add("Other:show");
    protected override void OnHide() => GuiLog.Lines.Add("Other:hide");
}
