namespace Game;

/// <summary>On a character's model: wears pieces by body part, and settles the conflicts between suits.</summary>
public sealed class EquipWear : Component
{
    /// <summary>The body's own parts, in EquipPart order; each is hidden while a piece covers it.</summary>
    public SceneObject?[] origins = [];

    /// <summary>The root of the skeleton.</summary>
    public Transform? boneRoot;

    // A piece is entered here from the start of its load, and in equipMask from its arrival.
    private readonly Dictionary<EquipPart, Equip> putOns = [];

    /// <summary>The skeleton's transforms by name; nil before it has woken.</summary>
    public Dictionary<string, Transform>? allBones { get; private set; }

    /// <summary>The parts that hold a piece, as an EquipMask.</summary>
    public int equipMask { get; private set; }

    /// <summary>The piece on a part, or nil.</summary>
    public Equip? GetEquip(EquipPart epart) => putOns.GetValueOrDefault(epart);

    /// <summary>Loads a piece and wears it. The callback gets what is then on the part; a repeat does nothing.</summary>
    public void PutOn(EquipPart epart, string? equipRes, bool isExhibition, Action<Equip?>? cb)
    {
        if (GetEquip(epart) is { } worn && worn.res == equipRes) return;
        PutOff(epart, released: true);

        var equip = putOns[epart] = new Equip(equipRes, epart) { isExhibition = isExhibition };
        equip.Load(() =>
        {
            if (GetEquip(epart) == equip) Wear(equip);
            cb?.Invoke(GetEquip(epart));
        });
    }

    /// <summary>Takes off the piece on a part. Unless it is released, it is the caller's from then on.</summary>
    public void PutOff(EquipPart epart, bool released)
    {
        if (allBones is null || !putOns.Remove(epart, out var equip)) return;
        Strip(equip, released);
        equipMask &= ~Bit(epart);
        SettleConflicts();
    }

    /// <summary>Takes everything off.</summary>
    public void ReleaseAllEquips()
    {
        foreach (var equip in putOns.Values) Strip(equip, released: true);
        putOns.Clear();
        equipMask = 0;
    }

    /// <summary>Whether a piece outside a suit is worn on one of a set of parts, one part aside. Never for suit 0.</summary>
    public bool HasConflictEquip(int conflictMask, int epartInt, int suitTag)
    {
        if (suitTag < 1) return false;
        foreach (var (part, equip) in putOns)
            if ((int)part != epartInt && (conflictMask & equipMask & Bit(part)) != 0 && equip.SuitTag != suitTag) return true;
        return false;
    }

    protected override void OnWake() => allBones = BoneTable.Of(boneRoot);

    private static int Bit(EquipPart part) => part < 0 ? 0 : 1 << (int)part;

    private void Wear(Equip equip)
    {
        if (allBones is null || !IsAlive) return;
        equip.PutOn(allBones, Transform);
        ShowOrigin(equip.epart, false);
        equipMask |= Bit(equip.epart);
        SettleConflicts();
    }

    private void Strip(Equip equip, bool released)
    {
        equip.PutOff();
        if (released) equip.Release(reserve: true);
        ShowOrigin(equip.epart, true);
    }

    private void ShowOrigin(EquipPart part, bool shown) => origins.ElementAtOrDefault((int)part).OrNull()?.SetActive(shown);

    private void SettleConflicts()
    {
        // Listed first, because each removal settles the conflicts again.
        var dels = putOns.Values.Where(equip => equip.OnEquipPartsChanged(this)).Select(equip => equip.epart).ToList();
        foreach (var part in dels) PutOff(part, released: true);
    }
}
