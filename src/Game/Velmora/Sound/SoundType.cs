/*
 * Identifies a sound effect: SoundConfig finds its SoundData by this value, and SoundController
 * names the playing object after the member.
 */
namespace Velmora.Sound
{
    /// <summary>The sound effects the game plays by name.</summary>
    public enum SoundType
    {
        ButtonClick = 0,
        ButtonClickWet = 1,
        StreetSound = 2,
        ClickLaptop = 3,
        Oshibka = 4,
        Oplata_korsini = 5,
        Dostavka = 6,
        Gotovka = 7,
        snd_pickup_item_v1 = 8,
        snd_pickup_item_v4 = 9,
        Jarim_myaso = 10,
        friturnitsa = 11,
        timer_bell_m1tycbno = 12,
        water_pour_liquid_into_styrofoam_cup_coffee_zy_fi2nu = 13,
        coffee_bean_bag_1 = 14,
        level_up = 15,
        Step_0 = 16,
        Cash_Register_2 = 17,
        BeepSound = 18,
        Bumajka = 19,
        Coins_1 = 20,
        Step_1 = 21,
        Step_2 = 22,
        /// <summary>
        /// The steps are not contiguous: Step_0 is 16, so adding 1 to it gives Cash_Register_2, not
        /// Step_1.
        /// </summary>
        Step_3 = 23,
        WheelTick = 24,
        DailyReward = 25,
    }
}
