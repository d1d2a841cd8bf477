/// <summary>The kinds of prize on the fortune wheel.</summary>
public enum PrizesFortune
{
    Money = 0,
    XP = 1,
    Spin = 2,
}
