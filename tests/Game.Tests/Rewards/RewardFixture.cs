namespace Game.Tests.Rewards;

/// <summary>A game test over the reward pop-ups (see <see cref="RewardScene"/>), with the machine's clock put back afterwards.</summary>
public abstract class RewardFixture : GameFixture
{
    private RewardScene? scene;

    internal RewardScene Scene => scene ??= new RewardScene(Host);

    public override void Dispose()
    {
        RewardScene.RestoreClock();
        base.Dispose();
    }
}
