namespace DecorationContent
{
    /// <summary>The decorations of the restaurant; a member's name is the preference key of its ownership flag.</summary>
    public enum Decoration
    {
        RedFlower = 0,
    }
}
