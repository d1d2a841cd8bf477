/*
 * Checks two parts of the played game: the rhythm of step sounds, by feeding the joystick input
 * directly and counting the sounds created, and the dialog, by clicking its button and reading the
 * screen left behind.
 */
using Engine;
using Velmora.GUI;
using Velmora.Sound;

namespace Game.Tests;

public sealed class PlayerPartsTests : GameFixture
{
    [Fact]
    public void At_full_stick_a_step_sound_plays_every_thirteenth_physics_step_and_the_progress_starts_again_from_zero()
    {
        var scope = new PlayScope(Host).ToHud();
        var sounds = scope.Sounds;
        var steps = scope.Player.Steps;
        int StepSounds() => sounds.CreatedSounds.Count(s => s.Type.ToString().StartsWith("Step_", StringComparison.Ordinal));
        var player = scope.Player;
        // Walk until a step sounds, so that the progress starts from zero.
        int sounded = StepSounds();
        // The cap of 20 leaves room for a whole cycle of 13 and ends the loop if no step ever
        // sounds.
        for (int i = 0; i < 20 && StepSounds() == sounded; i++) player.JoystickInput(0f, 1f);
        Assert.Equal(0f, steps.StepProgress);

        int calls = 0;
        sounded = StepSounds();
        do
        {
            // The length of (0.6, 0.8) is 1, so a slanted push counts as full stick.
            player.JoystickInput(0.6f, 0.8f); // full stick, at a slant
            calls++;
        } while (StepSounds() == sounded && calls < 100);

        Assert.Equal(13, calls);
        Assert.Equal(0f, steps.StepProgress);
    }

    [Fact]
    public void The_dialog_runs_its_action_without_closing_itself_and_takes_new_texts()
    {
        var scope = new PlayScope(Host).ToMenu();
        var dialog = scope.Gui.FindScreen<DialogScreen>()!;
        int accepted = 0;
        dialog.Init("Closed for repairs", "OK", () => accepted++);
        scope.Gui.Show<DialogScreen>(true, null);

        scope.Click(dialog.acceptButton);

        Assert.Equal(1, accepted);
        // Accepting runs the action once but leaves the dialog current and the time scale at 0;
        // closing is up to the action given.
        Assert.Same(dialog, scope.Gui.CurrentScreen);
        Assert.Equal(("Closed for repairs", "OK"), (dialog.MainText, dialog.ButtonText));
        Assert.Equal(0f, Time.TimeScale);
    }
}
