/*
 * Writes a model and a menu picture for each piece: six kinds in every grade, then the lantern and
 * the garden. Door leaf, pumpkins and roof get a model alone. The local Write keeps a piece's
 * model and picture under one name, and can picture a fuller mesh than it saves.
 */
namespace Outpost.Art;

/// <summary>Everything that can be built, each piece with its picture for the build menu. Fronts face -z.</summary>
internal sealed class Pieces : IArtTopic
{
    public void Make(ArtFolder folder)
    {
        foreach (var grade in Grade.All)
        {
            int number = grade.Number;
            Write($"floor_{number}", Structure.Floor(grade));
            Write($"wall_{number}", Structure.Wall(grade));
            Write($"bed_{number}", Furniture.Bed(grade));
            Write($"table_{number}", Furniture.Table(grade));
            Write($"shelf_{number}", Furniture.Shelf(grade));
            Write($"stove_{number}", Furniture.Stove(grade));

            var leaf = Structure.DoorLeaf(grade);
            folder.Write($"models/building/leaf_{number}.glb", leaf);
            // The doorway is built twice because Add changes the mesh it is called on: the saved
            // model must stay without the leaf, which has its own file.
            Write($"door_{number}", Structure.Doorway(grade), Structure.Doorway(grade).Add(leaf, Structure.Hinge));
        }
        Write("lantern", Furniture.Lantern());
        Write("garden", Furniture.Garden(), Furniture.Garden().Add(Furniture.Pumpkins()));
        folder.Write("models/building/pumpkins.glb", Furniture.Pumpkins());
        folder.Write("models/building/roof.glb", Structure.Roof());

        void Write(string name, MeshBuilder mesh, MeshBuilder? pictured = null)
        {
            folder.Write($"models/building/{name}.glb", mesh);
            folder.Write($"atlas/building/{name}.png", Portrait.Of(pictured ?? mesh, 112));
        }
    }
}
