namespace Outpost.Art;

/// <summary>Every colour of the sample, in sRGB. Vary one with <c>Lighter</c> and <c>Darker</c> before adding another.</summary>
internal static class Palette
{
    public static readonly Color
        Grass = Hex("#74B04A"), Moss = Hex("#56903F"), Leaf = Hex("#5FAE45"), Pine = Hex("#2F7D55"), Autumn = Hex("#E59A3A"),
        Dirt = Hex("#A57C52"), Sand = Hex("#E0C891"), Water = Hex("#45A7CE"), Sky = Hex("#A9D9F0"), Snow = Hex("#F4F7FA"),
        Stone = Hex("#A3A5A8"), Slate = Hex("#6B7280"), Plaster = Hex("#EADFC6"), Brick = Hex("#BF5B45"), Straw = Hex("#DDB65C"),
        Wood = Hex("#B57F4A"), Bark = Hex("#74503A"), Leather = Hex("#8A5634"),
        Steel = Hex("#CBD5DF"), Iron = Hex("#58616E"), Gold = Hex("#F5C242"), Bone = Hex("#EFE6CF"), Skin = Hex("#F4BF96"),
        Red = Hex("#D9453D"), Orange = Hex("#F28A30"), Yellow = Hex("#FBDD5B"), Green = Hex("#62C255"), Teal = Hex("#2FB5A5"),
        Blue = Hex("#3B7BD9"), Navy = Hex("#2B3A5E"), Purple = Hex("#8A5CC9"), Pink = Hex("#F08CAE"),
        Ink = Hex("#22202B"), Paper = Hex("#FBF3DF");

    public static Color Hex(string text) =>
        Color.TryParse(text, out var color)
            ? color
            : throw new FormatException($"{text} is not of the form #RRGGBB or #RRGGBBAA.");

    extension(Color color)
    {
        /// <summary>Towards warm light, by an amount from 0 to 1.</summary>
        public Color Lighter(float amount = 0.2f) => Color.Lerp(color, new(1f, 0.99f, 0.92f, color.A), amount);

        /// <summary>Towards cool shadow, by an amount from 0 to 1.</summary>
        public Color Darker(float amount = 0.2f) => Color.Lerp(color, new(0.06f, 0.05f, 0.14f, color.A), amount);

        public Color WithAlpha(float alpha) => color with { A = alpha };
    }
}
