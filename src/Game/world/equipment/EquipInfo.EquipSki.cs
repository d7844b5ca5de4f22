using Engine.Rendering;

namespace Game;

public sealed partial class EquipInfo
{
    /// <summary>One skinned part of a piece.</summary>
    [Authored]
    public sealed class EquipSki
    {
        public SceneObject? skiGo;
        public SkinnedMeshRenderer? render;
        public ConflitOp op;

        /// <summary>The body parts on which a piece of another suit conflicts with this part.</summary>
        public EquipMask conflit;

        // The renderer's own bones, recorded when it is first put on.
        private Transform?[]? bones;
        private Transform? boneRoot;

        /// <summary>Binds the renderer to the wearer's bones of the same names.</summary>
        public void PutOn(Dictionary<string, Transform> allBones)
        {
            if (render is null) return;
            if (bones is null) (bones, boneRoot) = (render.Bones, render.RootBone);
            BoneTable.Bind(render, bones, boneRoot, allBones);
        }

        public void PutOff()
        {
            skiGo?.SetActive(true);
            if (render is not null && bones is not null) (render.Bones, render.RootBone) = (bones, boneRoot);
        }

        /// <returns>Whether the whole piece must be taken off.</returns>
        public bool OnEquipPartsChanged(EquipWear equipWear, EquipPart equipPart, int suitTag)
        {
            bool conflict = equipWear.HasConflictEquip((int)conflit, (int)equipPart, suitTag);
            if (op is ConflitOp.HIDE or ConflitOp.SHOW) skiGo?.SetActive(conflict == (op == ConflitOp.SHOW));
            return conflict && op == ConflitOp.REMOVE;
        }
    }
}
