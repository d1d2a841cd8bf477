/*
 * Checks the Animator's parameters, its timed states and its restart on enable. Parameter writes
 * and reads take effect at once, while state time and linked triggers advance only as Host runs
 * frames. Time.TimeScale is set to zero in one test to show that states follow game time.
 */
namespace Engine.Tests.Animation;

public sealed class AnimatorTests : EngineFixture
{
    [Fact]
    public void Parameters_keep_their_kind_and_value_and_unknown_ones_read_as_default()
    {
        var anim = new GameObject("figure").AddComponent<Animator>();
        // Only a later value greater than this one is required, so the test does not depend on how
        // much each setter adds.
        int v0 = anim.Version;
        anim.SetBool("Walking", true);
        anim.SetInteger("Level", 3);
        anim.SetFloat("Blend", 0.25f);
        anim.SetTrigger("Show");

        Assert.True(anim.GetBool("Walking"));
        Assert.Equal(3, anim.GetInteger("Level"));
        Assert.Equal(0.25f, anim.GetFloat("Blend"));
        Assert.True(anim.IsTriggerSet("Show"));
        Assert.False(anim.GetBool("Sit"));
        Assert.False(anim.HasParameter("Sit"));
        Assert.True(anim.Version > v0);

        int v1 = anim.Version;
        anim.SetBool("Walking", true);
        Assert.Equal(v1, anim.Version); // an unchanged value is no change

        Host.Frames(5);
        Assert.True(anim.IsTriggerSet("Show")); // a trigger waits to be consumed
        Assert.True(anim.ConsumeTrigger("Show"));
        Assert.False(anim.ConsumeTrigger("Show"));
        anim.SetTrigger("Show");
        anim.ResetTrigger("Show");
        Assert.False(anim.IsTriggerSet("Show"));
    }

    [Fact]
    public void A_state_with_a_length_ends_once_on_game_time_and_a_linked_trigger_plays_a_state()
    {
        var anim = new GameObject("cloud").AddComponent<Animator>();
        anim.DefineState("Hide", 0.5f);
        anim.DefineState("Idle", 1f, loop: true);
        anim.LinkTrigger("Hide", "Hide");
        var ended = new List<string>();
        anim.StateEnded += ended.Add;
        anim.Play("Idle");
        Host.RunSeconds(2.5f);
        Assert.Empty(ended);
        // A looping state keeps counting its passes instead of wrapping: 2.5 s of a 1 s state
        // reads about 2.5, and no end is reported.
        Assert.InRange(anim.NormalizedTime, 2.4f, 2.6f);

        anim.SetTrigger("Hide");
        // The link acts during a frame and uses up the trigger, so one frame must pass before the
        // state is checked.
        Host.Frame();
        Assert.Equal("Hide", anim.CurrentState);
        Assert.False(anim.IsTriggerSet("Hide"));
        Time.TimeScale = 0f;
        Host.RunSeconds(1f);
        Assert.Empty(ended);
        Time.TimeScale = 1f;
        Host.RunSeconds(1f);

        Assert.Equal(new[] { "Hide" }, ended);
        Assert.True(anim.IsStateFinished);
        Assert.Equal(1f, anim.NormalizedTime);
        Assert.Equal(0.5f, anim.GetStateLength("Hide"));
    }

    [Fact]
    public void Enabling_restarts_the_default_state()
    {
        var go = new GameObject("label");
        var anim = go.AddComponent<Animator>();
        anim.DefaultState = "Fly";
        anim.DefineState("Fly", 1f);
        // The default state was named after the component was added, so switching the object off
        // and on is what starts it.
        go.SetActive(false);
        go.SetActive(true);
        Host.RunSeconds(0.5f);
        Assert.InRange(anim.NormalizedTime, 0.45f, 0.55f);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal("Fly", anim.CurrentState);
        // No frame runs after the second enable, so exactly 0 shows that enabling itself rewinds
        // the state.
        Assert.Equal(0f, anim.StateTime);
    }
}
