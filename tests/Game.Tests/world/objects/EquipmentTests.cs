/*
 * Checks what a character wears: how pieces load, where they hang, and how they hide, show or
 * remove one another. Each test starts with a new man and his EquipWear, whose equipMask has one
 * bit for each part that is worn. Wear puts a piece on and waits for it, while a direct WearOn
 * leaves it loading, which some tests need.
 */
using Engine.Rendering;

namespace Game.Tests.World;

public sealed class EquipmentTests : WorldTest
{
    private readonly Sprite man;
    private readonly EquipWear wear;

    public EquipmentTests()
    {
        man = Man();
        wear = ((SpriteInfo)man.info!).equipWear!;
    }

    /// <summary>
    /// The man's own shirt, which a worn cloth covers.
    /// </summary>
    private bool ShirtShows => man.GetRootTrans()!.Find("Shirt")!.SceneObject.ActiveSelf;

    [Fact]
    public void A_weapon_hangs_on_its_bone_and_neither_a_repeat_nor_a_replaced_load_calls_back()
    {
        // The sword is asked for before this piece arrives, so this load is dropped and its
        // callback must not run.
        man.WearOn(EquipPart.WEAPON, "plain", _ => Assert.Fail("It was replaced."));
        var sword = Wear(EquipPart.WEAPON, "sword");
        man.WearOn(EquipPart.WEAPON, "sword", _ => Assert.Fail("It was worn already."));
        Host.Step(10);
        Assert.Same(sword, wear.GetEquip(EquipPart.WEAPON));
        Assert.Equal(("Hand", new Vector3(1f, 2f, 3f)), (sword.GetRootTrans()!.Parent!.Name, sword.GetPos(local: true)));
        Assert.Equal(64, wear.equipMask);
    }

    [Fact]
    public void A_skinned_piece_borrows_the_wearers_bones_and_covers_his_own_part_until_it_comes_off()
    {
        var skin = Skin(Wear(EquipPart.CLOTH, "shows"));
        var hips = man.GetRootTrans()!.Find("Hips");
        // The first bone and the root bone become the wearer's hips, while the second stays null.
        Assert.Equal([hips, null, hips], [.. skin.Bones, skin.RootBone]);
        Assert.False(ShirtShows);

        man.WearAllRemove();
        Assert.Equal((true, 0, true), (ShirtShows, wear.equipMask, skin.SceneObject.ActiveSelf));
        // Once off, the piece has bones of its own again, beside its skin.
        Assert.All(skin.Bones, bone => Assert.Same(skin.Transform.Parent, bone!.Parent));
    }

    /// <summary>
    /// The piece that hides goes away next to suit3 or the sword but stays with suit5. The piece
    /// that shows is hidden alone and appears beside suit3. The plain one does not react.
    /// </summary>
    [Theory]
    [InlineData("hides", "suit3", true, false)]
    [InlineData("hides", "sword", true, false)]
    [InlineData("hides", "suit5", true, true)]
    [InlineData("shows", "suit3", false, true)]
    [InlineData("plain", "suit3", true, true)]
    public void A_part_of_a_suit_reacts_to_a_piece_from_outside_it(string cloth, string hair, bool alone, bool together)
    {
        var part = Skin(Wear(EquipPart.CLOTH, cloth)).SceneObject;
        Assert.Equal(alone, part.ActiveSelf);
        Wear(EquipPart.HAIR, hair);
        Assert.Equal(together, part.ActiveSelf);
        // Taking off the bag, which was never worn, does no harm, and without the hair the cloth
        // looks as it did alone.
        man.WearOff(EquipPart.HAIR, EquipPart.BAG);
        Assert.Equal(alone, part.ActiveSelf);
    }

    [Fact]
    public void Pieces_that_give_way_all_come_off_but_not_for_one_that_is_still_loading()
    {
        Wear(EquipPart.CLOTH, "leaves");
        Wear(EquipPart.PANTS, "leaves");
        Wear(EquipPart.FOOT, "suit5");
        Wear(EquipPart.WEAPON, "sword");
        man.WearOn(EquipPart.HAIR, "suit3");
        // Taking off the weapon changes what is worn while the hair still loads; the pieces that
        // give way must stay until it arrives.
        man.WearOff(EquipPart.WEAPON);
        Assert.Equal(EquipMask.CLOTH | EquipMask.PANTS | EquipMask.FOOT, (EquipMask)wear.equipMask);

        Host.StepSeconds(0.5);
        // The arrival removes both leaving pieces in one go, keeps the shoes and uncovers the
        // shirt.
        Assert.Equal((EquipMask.HAIR | EquipMask.FOOT, true), ((EquipMask)wear.equipMask, ShirtShows));
    }

    [Fact]
    public void An_exhibition_character_and_what_it_wears_have_models_of_their_own()
    {
        var exhibit = Await<Sprite>(done => Locator.LoadSprite("man", EntityType.PLAYER_EX, done));
        Assert.Null(exhibit.GetAtkable());
        Assert.Equal(9, Await<Equip?>(done => exhibit.WearOn(EquipPart.WEAPON, "sword", done))!.SuitTag);
    }

    private static SkinnedMeshRenderer Skin(Equip piece) =>
        piece.GetRootTrans()!.Find("Skin")!.GetComponent<SkinnedMeshRenderer>()!;

    /// <summary>
    /// Use it only for a piece that is not worn yet, as a repeat does not call back.
    /// </summary>
    private Equip Wear(EquipPart part, string res) => Await<Equip?>(done => man.WearOn(part, res, done))!;
}
