using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Desktop;
using Velmora.GUI;

/// <summary>
/// A developer aid for unattended runs (screenshots, benchmarks). With --autoplay it presses play as soon as
/// the menu shows and accepts the welcome dialog, so that the run ends up walking the restaurant; --shop then
/// opens the computer's supply store page, as the top bar's shop button does; --settings opens the settings
/// from the menu instead of playing; --camera X,Y,Z,YAW,PITCH puts the player there (feet, degrees) once play
/// runs. When the scene asked for is on screen it tells a benchmark (--bench) to start measuring, and removes itself.
/// </summary>
public sealed class AutoPlay : Component
{
    public const string Option = "--autoplay";
    public const string ShopOption = "--shop";
    public const string SettingsOption = "--settings";
    public const string CameraOption = "--camera";

    public const string Usage = Option + " (press play and accept the welcome at once), " + ShopOption + " (as " + Option
                                + ", then open the store page), " + SettingsOption + " (open the settings from the menu), " + CameraOption
                                + " X,Y,Z,YAW,PITCH (as " + Option + ", then stand there looking that way)";

    /// <summary>Where the run goes: stay on the menu (a benchmark of it), open the settings, play, or play and open the store.</summary>
    public enum Goal { Menu, Settings, Play, Shop }

    private Goal goal;
    private Vector3? feet;
    private Vector2 look;

    /// <summary>
    /// Takes this class's options out of the command line; false with a message for a bad value. The goal
    /// is null when no option asks for automation.
    /// </summary>
    public static bool TryTake(List<string> args, out Goal? goal, out Vector3? feet, out Vector2 look, out string error)
    {
        goal = null;
        feet = null;
        look = default;
        error = string.Empty;
        int at = args.IndexOf(CameraOption);
        if (at >= 0)
        {
            var parts = at + 1 < args.Count ? args[at + 1].Split(',') : Array.Empty<string>();
            var v = new float[5];
            if (parts.Length != 5 || !parts.Select((p, i) => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out v[i])).All(ok => ok)
                || v.Any(x => !float.IsFinite(x)))
            {
                error = $"{CameraOption} needs five numbers X,Y,Z,YAW,PITCH";
                return false;
            }
            feet = new Vector3(v[0], v[1], v[2]);
            look = new Vector2(v[3], v[4]);
            args.RemoveRange(at, 2);
            goal = Goal.Play;
        }
        if (args.Remove(Option)) goal = Goal.Play;
        if (args.Remove(ShopOption)) goal = Goal.Shop;
        if (args.Remove(SettingsOption))
        {
            if (goal != null)
            {
                error = $"{SettingsOption} opens the settings from the menu and cannot be joined with play";
                return false;
            }
            goal = Goal.Settings;
        }
        return true;
    }

    public static void Install(Goal goal, Vector3? feet, Vector2 look)
    {
        var go = new GameObject("AutoPlay");
        go.KeepAcrossScenes();
        var auto = go.AddComponent<AutoPlay>();
        auto.goal = goal;
        auto.feet = feet;
        auto.look = look;
    }

    protected override void Update()
    {
        var scene = GameScene.Container;
        if (scene == null || !scene.HasBinding<GuiController>()) return;
        var gui = scene.Resolve<GuiController>();
        switch (gui.CurrentScreen)
        {
            case MenuScreen when goal == Goal.Menu:
                Done();
                break;
            case MenuScreen when goal == Goal.Settings:
                gui.Show<SettingsScreen>(true, null);
                break;
            case SettingsScreen when goal == Goal.Settings:
                Done();
                break;
            case MenuScreen:
                scene.Resolve<GameController>().StartGame();
                break;
            case DialogScreen dialog:
                dialog.Accept();
                break;
            case GameScreen:
                if (feet is { } at && Runtime.FindFirst<Player>() is { } player)
                {
                    player.Body.Velocity = Vector3.Zero;
                    player.Transform.Position = at;
                    player.Rotator.LocalEulerAngles = new Vector3(look.Y, look.X, 0f);
                }
                if (goal == Goal.Shop) gui.Show<ComputerStoreScreen>();
                Done();
                break;
        }
    }

    private void Done()
    {
        DesktopHost.MarkBenchSceneReady();
        GameObject.Destroy(GameObject);
    }
}
