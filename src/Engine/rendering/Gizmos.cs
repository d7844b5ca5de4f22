/*
 * Collects shapes while the gizmo hooks run, then turns them into draw commands for a view. Each
 * shape takes the current matrix and colour when it is drawn, so later changes to either leave it
 * alone. Gather empties the lists and runs the hooks, so it must come before WriteTo in a frame.
 * WriteTo only reads the lists: each solid becomes a command of its own, while the lines share one
 * as ribbons turned to the camera.
 */
namespace Engine.Rendering;

/// <summary>
/// Shapes for developers, drawn over the world while <see cref="Enabled"/>. Call it from a component's gizmo hook.
/// </summary>
public static class Gizmos
{
    private const float LineWidth = 2f; // pixels
    private static readonly List<(Vector3 From, Vector3 To, Color32 Color)> lines = [];
    private static readonly List<(Mesh Mesh, Matrix4x4 Matrix, Color Color)> solids = [];

    static Gizmos() => Statics.OnReset(() =>
    {
        Enabled = false;
        Clear();
    });

    public static bool Enabled { get; set; }

    /// <summary>Of the shapes that follow. White at the start of each component's hook.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>
    /// From the space of the shapes that follow to the world. The identity at the start of each component's hook.
    /// </summary>
    public static Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    public static void DrawLine(Vector3 from, Vector3 to) =>
        lines.Add((Vector3.Transform(from, Matrix), Vector3.Transform(to, Matrix), Color));

    public static void DrawWireCube(Vector3 center, Vector3 size)
    {
        // Bits 0, 1 and 2 choose the side on x, y and z: corner 5 is binary 101, so it lies at
        // center + size * (0.5, -0.5, 0.5).
        Vector3 Corner(int bits) => center + size * (new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) - new Vector3(0.5f));
        // An edge is drawn only from the corner whose bit for that axis is clear, so each of the
        // 12 comes once: corner 0 starts three, corner 7 none.
        for (int corner = 0; corner < 8; corner++)
            for (int axis = 1; axis < 8; axis <<= 1)
                if ((corner & axis) == 0) DrawLine(Corner(corner), Corner(corner | axis));
    }

    public static void DrawCube(Vector3 center, Vector3 size) => DrawMesh(Primitives.Cube, center, Quaternion.Identity, size);

    public static void DrawSphere(Vector3 center, float radius) =>
        DrawMesh(Primitives.Sphere, center, Quaternion.Identity, new(radius * 2f));

    public static void DrawMesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Vectors are rows here, so the leftmost matrix applies first: scale, rotation, position,
        // then the gizmo matrix.
        var placement =
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        solids.Add((mesh, placement * Matrix, Color));
    }

    /// <summary>Once a frame: runs the gizmo hooks.</summary>
    internal static void Gather()
    {
        // Clears even while disabled, or the last shapes would stay on after switching off.
        Clear();
        if (Enabled) HookLists.Run(Hook.DrawGizmos, static () => (Color, Matrix) = (Color.White, Matrix4x4.Identity));
    }

    internal static void WriteTo(DrawList list, in View view, Mesh lineMesh)
    {
        foreach (var (mesh, matrix, color) in solids) Write(list, mesh, 0, matrix, color);
        if (lines.Count == 0) return;
        // The line mesh may already hold indices. Taking the count before the ribbons are added
        // limits the command to the new ones.
        int firstIndex = lineMesh.IndexCount;
        foreach (var (from, to, color) in lines) AddRibbon(lineMesh, view, from, to, color);
        // The ribbons are in world space and carry their colours in their vertices, hence the
        // identity and white.
        Write(list, lineMesh, firstIndex, Matrix4x4.Identity, Color.White);
    }

    private static void Clear()
    {
        lines.Clear();
        solids.Clear();
    }

    private static void Write(DrawList list, Mesh mesh, int firstIndex, in Matrix4x4 matrix, Color color)
    {
        var instance = new DrawInstance(AffineMatrix.From(matrix), color.ToVector4());
        var command = new DrawCommand
        {
            Mesh = mesh, Indices = new(firstIndex, mesh.IndexCount - firstIndex),
            FirstInstance = list.AddInstance(instance), InstanceCount = 1, IsMirrored = instance.Matrix.Mirrors,
        };
        list.AddPasses(command, DefaultMaterials.Of("Gizmo"), ShaderFeatures.None);
    }

    // Core OpenGL promises no lines wider than one pixel.
    private static void AddRibbon(Mesh mesh, in View view, Vector3 from, Vector3 to, Color32 color)
    {
        var camera = view.Camera;
        // Orthographic sight lines are parallel; in perspective they fan out from the eye.
        var sight = camera.Orthographic ? view.Forward : from - view.Position;
        // Half the ribbon's width, as a fraction of the view's half height. With a pixel height of
        // 1000 it is 0.002; where the half height is 5, each side moves out 0.01, and 0.02 of 10
        // units is 2 pixels.
        var side = Vector3.Cross(to - from, sight).Normalized * LineWidth / camera.PixelSize.Y;
        // Each end is scaled at its own depth, so a line running away from the camera keeps its
        // width on screen.
        var atFrom = side * camera.HalfSizeAt(Vector3.Dot(from - view.Position, view.Forward)).Y;
        var atTo = side * camera.HalfSizeAt(Vector3.Dot(to - view.Position, view.Forward)).Y;
        mesh.AddQuad(
            new(from - atFrom, default, color), new(to - atTo, default, color),
            new(to + atTo, default, color), new(from + atFrom, default, color));
    }
}
