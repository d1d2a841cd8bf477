/// <summary>What an ingredient container holds at the moment: the cut it was set up by.</summary>
public enum CutType
{
    CutBun = 0,
    CutCheese = 1,
    CutTomato = 2,
    CutOnion = 3,
    CutCabbage = 4,
    CutCutlet = 5,
    PackingPaper = 6,
}
