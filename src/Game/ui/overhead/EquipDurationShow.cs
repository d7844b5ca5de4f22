using Engine.Canvas;

namespace Game;

/// <summary>The HUD's pictures of the equipped pieces, coloured by how worn they are. An unknown slot changes nothing.</summary>
public sealed class EquipDurationShow : Component
{
    /// <summary>The slot numbers that the scripts pass.</summary>
    public enum EquipParts { HAT = 1, CLOTH = 2, PANTS = 3, SHOES = 4, WEAPON = 7 }

    private const int WeaponImage = 4;

    /// <summary>Hat, cloth, pants, shoes and weapon.</summary>
    public Image?[] images = [];

    public static int getEquipIndex(int index) => index == (int)EquipParts.WEAPON ? WeaponImage : index - 1;

    public void SetDurationImg(int index, string? spriteRes, bool nativeSize = true) =>
        ImageOf(index)?.Show(Images.Shared(spriteRes), nativeSize);

    public void ShowEquipDuration(int index, Color color) => ImageOf(index)?.Color = color;

    public void ShowEquipImgs(bool active) => SceneObject.SetActive(active);

    // By arithmetic alone, slot 5 would be the weapon's too.
    private Image? ImageOf(int slot) =>
        slot != WeaponImage + 1 ? images.ElementAtOrDefault(getEquipIndex(slot)).OrNull() : null;
}
