namespace Outpost.Art;

/// <summary>The colours of one grade of building: log cabin, stone cottage, brick manor.</summary>
internal sealed record Grade(int Number, Color Timber, Color Masonry, Color Cloth, Color Trim)
{
    public static readonly Grade[] All =
    [
        new(1, Palette.Wood, Palette.Stone.Darker(0.1f), Palette.Green.Darker(0.12f), Palette.Bark),
        new(2, Palette.Leather.Lighter(0.08f), Palette.Stone.Lighter(0.15f), Palette.Blue, Palette.Iron),
        new(3, Palette.Bark.Darker(0.08f), Palette.Brick, Palette.Red, Palette.Gold),
    ];
}
