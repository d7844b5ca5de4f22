namespace Packer;

/// <summary>
/// Where something is written: a path from the content folder, and a line from 1, or 0 for the file as a whole.
/// </summary>
public readonly record struct Place(string File, int Line = 0)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}
