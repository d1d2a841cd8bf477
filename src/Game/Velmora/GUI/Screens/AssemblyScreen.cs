using Engine;
using Velmora.GUI;

/// <summary>
/// The burger assembly view, shown while the camera looks down at the assembly board: the focus ray is off
/// and every tapped object counts, so the burger is built by tapping the ingredient containers and sauce
/// dispensers. Drags no longer turn the view. The screen has a close button and the recipe cards.
/// </summary>
public class AssemblyScreen : GuiScreen
{
    internal PointerButton closeButton = null!;
    internal AssemblyHintContainer assemblyHint = null!;
    private GameController game = null!;
    private GuiController gui = null!;
    private CameraController cameras = null!;
    private TutorialController tutorial = null!;

    [Inject]
    public void Construct(GameController game, GuiController gui, CameraController cameras, TutorialController tutorial)
    {
        this.game = game;
        this.gui = gui;
        this.cameras = cameras;
        this.tutorial = tutorial;
    }

    public override void Init()
    {
        base.Init();
        closeButton.Init(OnCloseClick);
        assemblyHint.Init();
    }

    protected override void OnShow()
    {
        base.OnShow();
        cameras.DeactivateRayVision();
        game.OnStartAssemblingFocus();
        SetClickOnlyMove(true);
        // The first burger is made here: its step shows with the small burger's recipe card and no marker.
        if (tutorial.IsCompleted(TutorialType.TakeCutlet) && !tutorial.IsCompleted(TutorialType.AssemblyBurger))
            tutorial.TryShowInWorld(TutorialType.AssemblyBurger, Array.Empty<TutorInWorldFocus>(), out _);
    }

    /// <summary>Leaving the view breaks off the tutorial's step.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        if (tutorial.InTutorial) tutorial.BreakTutorial();
    }

    /// <summary>Back to play: the camera returns to the player's view, the focus ray resumes and drags turn the view again.</summary>
    public void OnCloseClick()
    {
        cameras.TempFocus(null, false);
        cameras.ActivateRayVision();
        game.OnEndAssemblingFocus();
        gui.ShowMainScreen();
        SetClickOnlyMove(false);
    }

    private void SetClickOnlyMove(bool value) => gui.FindUniversalElement<LookAroundContainer>()?.SetClickOnlyMove(value);
}
