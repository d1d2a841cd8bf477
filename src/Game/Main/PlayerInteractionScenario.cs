/// <summary>What the player holds, as far as it decides which object layers the focus ray and taps may hit.</summary>
public enum PlayerInteractionScenario
{
    EmptyHands = 0,
    ClosedBoxInHands = 1,
    OpenBoxInHands = 2,
    EmptyBoxInHands = 3,
    DefaultItemInHands = 4,
    EmptySodaCupDefaultItemInHands = 5,
    OrderTrayInHands = 6,
    ContainerWithAvailablePlacesInHands = 7,
}
