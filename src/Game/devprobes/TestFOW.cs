using Engine.Canvas;
using FOW;

/// <summary>Drives the fog of war round the object tagged "Player".</summary>
public sealed class TestFOW : Component
{
    /// <summary>Where a fixed revealer stands.</summary>
    public Transform? staticTrans;

    /// <summary>Where the button puts a temporary revealer.</summary>
    public Vector3 tempPos;

    /// <summary>Releases the revealers. The engine does not call it.</summary>
    public void OnDistory() => FOWLogic.Instance.Release();

    /// <summary>Does nothing; the fog's buffers need no conversion.</summary>
    public void Color32ArrayToByteArray(Color32[] colors) { }

    protected override void OnFirstFrame()
    {
        var render = new MapFOWRender("s", 0f, 0f);
        EngineLog.Info($"{render is null}");
        FOWLogic.Instance.AddCharactor("1", SceneObject.FindWithTag("Player")?.Transform);
        FOWLogic.Instance.AddStaticRevealer("11", staticTrans);
        FOWLogic.Instance.CreateMapRender("fowrender");
    }

    protected override void OnUpdate()
    {
        FOWLogic.Instance.Update((int)(Clock.DeltaTime * 1000f));
        if (ImmediateButtons.Show("Temp Revealer", new Rect(100f, 100f, 100f, 50f)))
            FOWLogic.Instance.AddTempRevealer(tempPos, 10f, 10);
    }
}
