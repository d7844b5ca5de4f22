using Engine.Canvas;
using Engine.Rendering;
using FrameWork;

namespace Outpost.Testing;

/// <summary>
/// The global object with its two canvases, at 50 frames a second. The main camera looks along z so that a world point's x and y
/// are its place on either canvas, whose units are pixels from the middle. The shared sprites are "a", "b" and "c", 20 wide.
/// </summary>
public sealed class HudHost : TestHost
{
    /// <param name="ui">The children of the UI canvas, as the members of a JSON object.</param>
    /// <param name="top">Those of the top canvas.</param>
    public HudHost(string ui = "", string top = "")
    {
        this.WithGameLog().Boot(("scenes/hud.json", $$"""
            { "objects": {
              "Main": { "position": [0, 0, -100], "Camera": { "orthographic": true, "orthographicSize": 360 } },
              "UiCamera": { "position": [0, -1000, 0], "Camera": { "orthographic": true, "depth": 1 } },
              "TopCamera": { "position": [500, 500, 0], "Camera": { "orthographic": true, "orthographicSize": 8, "depth": 2 } },
              "Ui": { "UiCanvas": { "renderMode": "Camera", "worldCamera": "/UiCamera" }, "children": { {{ui}} } },
              "Top": { "UiCanvas": { "renderMode": "Camera", "worldCamera": "/TopCamera" }, "children": { {{top}} } },
              "Global": {
                "Global": {
                  "uiCamera": "/UiCamera", "topUiCamera": "/TopCamera",
                  "uicanvasRectTransform": "/Ui", "canvasRectTransform": "/Top",
                },
                "CommonResMgr": {},
              },
            } }
            """));
        Global.Instance!.SetMainCamera(SceneObject.Find("Main"));
        var texture = new Texture(20, 20);
        CommonResMgr.Instance!.CacheSprite(
            "abc".Select(name => new UiSprite(texture, new(0f, 0f, 20f, 20f)) { Name = $"{name}" }));
        Step();
    }

    /// <summary>The component of an object on either canvas, active or not.</summary>
    public T Find<T>(string path) where T : Component =>
        (SceneObject.Find("Ui")!.Transform.Find(path) ?? SceneObject.Find("Top")!.Transform.Find(path))?.GetComponent<T>()
        ?? throw new ArgumentException($"There is no {typeof(T).Name} at {path}.");

    /// <summary>The active texts on and below an object, in the order of the tree.</summary>
    public List<Text> Texts(Component root) => root.GetComponentsInChildren<Text>();

    public Transform AddTarget(float x, float y)
    {
        var target = new SceneObject("Target").Transform;
        target.Position = new(x, y, 0f);
        return target;
    }

    /// <summary>Where a UI object's pivot is on its canvas, to a tenth of a pixel.</summary>
    public (float X, float Y) PlaceOf(Component element)
    {
        var place = element.Transform.Root.InverseTransformPoint(element.Transform.Position);
        return (float.Round(place.X, 1), float.Round(place.Y, 1));
    }
}
