using Engine.Particles;
using Engine.Rendering;
using Engine.Tweens;

namespace Game;

/// <summary>The look of the world map's locked areas. Areas count from 1, so index 0 of each list belongs to area 1.</summary>
public sealed class MapArea : Component
{
    /// <summary>The scenery of each area.</summary>
    public SceneObject[] sceneItem = [];

    /// <summary>What hides the land beyond each area, while that is the last unlocked. Each has a renderer.</summary>
    public SceneObject[] areaFog = [];

    /// <summary>Each is shown from its area on.</summary>
    public SceneObject[] hideObj = [];

    /// <summary>Each is shown only while its area is the last unlocked.</summary>
    public SceneObject[] areaHidObj = [];

    /// <summary>The locked look.</summary>
    public Material? areaMat;

    /// <summary>For a locked renderer whose own material is not known.</summary>
    public Material? defaultMat;

    /// <summary>Seconds of the unlock fade.</summary>
    public float animTime = 3f;

    /// <summary>What the locked look replaced, by the renderer's instance id.</summary>
    private readonly Dictionary<int, Material> mats = [];

    /// <summary>The particles that were switched off for being locked, as opposed to those that are off anyway.</summary>
    private readonly List<Transform> lockedParticles = [];

    /// <summary>Shows the map with this many areas unlocked. With recover, those lose the locked look.</summary>
    public void StaticArea(int area, bool recover)
    {
        for (int i = 0; i < sceneItem.Length; i++)
        {
            foreach (var renderer in sceneItem[i].GetComponentsInChildren<Renderer>())
            {
                if (i >= area) Lock(renderer);
                else if (recover) Restore(renderer);
            }
        }

        for (int i = 0; i < areaFog.Length; i++) areaFog[i].SetActive(i + 1 == area);
        for (int i = 0; i < hideObj.Length; i++) hideObj[i].SetActive(i < area);
        for (int i = 0; i < areaHidObj.Length; i++) areaHidObj[i].SetActive(i + 1 == area);
    }

    /// <summary>Gives the locked look to all under an object, or takes it away. Locked particles are switched off.</summary>
    public void DynamicArea(Transform trans, bool recover)
    {
        if (recover) UnlockParticles(trans);
        foreach (var renderer in trans.GetComponentsInChildren<Renderer>())
        {
            bool isParticles = renderer.GetComponent<ParticleSystem>() is not null;
            if (isParticles && !recover) LockParticles(renderer.Transform);
            else if (recover) Restore(renderer);
            else Lock(renderer);
        }
    }

    /// <summary>Forgets the materials that the locked look replaced, and the particles that it switched off.</summary>
    public void Release()
    {
        mats.Clear();
        lockedParticles.Clear();
    }

    /// <summary>Fades out the fog beyond an area and shows the next one's. Without such a fog, nothing is called back.</summary>
    public void UnlockAnim(int area, Action? cb)
    {
        if (area < 1 || area > areaFog.Length) return;
        if (area < areaFog.Length) areaFog[area].SetActive(true);

        var fog = areaFog[area - 1].GetComponent<Renderer>()
            ?? throw new InvalidOperationException($"The fog object {areaFog[area - 1].Name} has no renderer.");
        var material = fog.Material;
        material.Color = Color.White;
        Tweening.Value(1f, 0f, animTime, alpha => material.Color = material.Color with { A = alpha })
            .SetEase(Ease.InSine).SetTarget(fog).OnComplete(cb);
    }

    private void LockParticles(Transform particles)
    {
        particles.SceneObject.SetActive(false);
        lockedParticles.Add(particles);
    }

    private void UnlockParticles(Transform root)
    {
        foreach (var particles in lockedParticles.FindAll(locked => locked.IsAlive && locked.IsChildOf(root)))
        {
            lockedParticles.Remove(particles);
            particles.SceneObject.SetActive(true);
        }
    }

    private void Lock(Renderer renderer)
    {
        if (!mats.ContainsKey(renderer.InstanceId)) mats.Add(renderer.InstanceId, renderer.Material);
        renderer.SharedMaterial = areaMat;
    }

    private void Restore(Renderer renderer)
    {
        if (renderer.SharedMaterial != areaMat) return;
        if (!mats.TryGetValue(renderer.InstanceId, out var own)) EngineLog.Trace("Have No Mat:" + renderer.Name);
        renderer.SharedMaterial = own ?? defaultMat;
    }
}
