namespace Velmora.Data
{
    /// <summary>
    /// One stored value that could not be used as it stands, found while reading: where it is (for example
    /// "Level.boxes[2].itemsCount") and what was done instead ("... is text, not a whole number; 0 is used").
    /// </summary>
    public readonly record struct SaveProblem(string Path, string Text)
    {
        public override string ToString() => Path.Length == 0 ? Text : Path + " " + Text;
    }
}
