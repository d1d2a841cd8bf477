/// <summary>
/// The analytics events. The member name is the event's name when it is sent and the key of its count
/// in the saved analytics section, so neither names nor numbers may change. 27 is not used.
/// </summary>
public enum RepeatingEventType
{
    StartSession = 0,
    OrderAccepted = 1,
    OrderCompleted = 2,
    Give_Coffee = 3,
    Give_BarberrySoda = 4,
    Give_OrangeSoda = 5,
    Give_LemonSoda = 6,
    Give_PlumColdSoda = 7,
    Give_Burger_S = 8,
    Give_Cheeseburger = 9,
    Give_Burger_M = 10,
    Give_StarBurger = 11,
    Give_BigBurger = 12,
    Give_MegaBurger = 13,
    Purchase_SingleChair = 14,
    Purchase_DoubleChair = 15,
    Purchase_Sofa = 16,
    Purchase_SofaAndChair = 17,
    LevelUp = 18,
    Purchase_CoffeeMachine = 19,
    Purchase_DeepFryer = 20,
    Purchase_SodaMachine = 21,
    Purchase_Section = 22,
    Tutor = 23,
    TutorialLookAround = 24,
    TutorialMove = 25,
    ShowBannerAd = 26,
    ShowRewardedAd = 28,
    Give_FrenchFries = 29,
    Give_Naggets = 30,
}
