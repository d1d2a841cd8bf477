/// <summary>A game data file that the game cannot run with; the message is the one line to show (the file and what is wrong).</summary>
public sealed class GameDataException : Exception
{
    public GameDataException(string message) : base(message) { }
}
