using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// Boots the real game through the headless host and plays it as a person would: waits out the loading
/// screen, presses the menu's play button and the welcome dialog's button, all by pointer (see <see cref="TestGame"/>).
/// </summary>
internal class PlayScope : TestGame
{
    public PlayScope(HeadlessHost host) : base(host) { }

    public override PlayScope ToMenu()
    {
        base.ToMenu();
        return this;
    }

    public override PlayScope PressPlay()
    {
        base.PressPlay();
        return this;
    }

    public override PlayScope ToHud()
    {
        base.ToHud();
        return this;
    }

    /// <summary>Moves the player into the test yard, at its origin, looking along +Z, at rest.</summary>
    public PlayScope ToYard()
    {
        TestGround.Floor();
        var player = Player;
        player.Transform.SetPositionAndRotation(TestGround.Origin, Quaternion.Identity);
        player.rotator.LocalRotation = Quaternion.Identity;
        player.rb.Velocity = Vector3.Zero;
        Host.RunSeconds(0.2f);
        return this;
    }
}
