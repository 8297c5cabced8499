using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;

namespace Aerowyn.Game.Course.Weather;

/// <summary>
/// The three bands of clouds drifting across the sky. The theme sets their colour, how many come (per second) and
/// how fast the wind carries them; high clouds replace the low and middle bands. With the wind reversed the bands
/// are mirrored and blow the other way.
/// </summary>
public sealed class AW_CloudSystem : Component
{
    public Vector3 defaultLocalPosition;
    public Vector3 reverseLocalPosition;
    public ColorF cloudColor = ColorF.White;
    public float windForce = 0.3f;
    public float cloudDensity = 0.8f;
    public bool reverseWindDirection;
    public ParticleSystem lowLevelClouds = null!;
    public ParticleSystem midLevelClouds = null!;
    public ParticleSystem highLevelClouds = null!;
    public bool lowLevelCloudsEnabled = true;
    public bool midLevelCloudsEnabled = true;
    public bool highLevelCloudsEnabled;
    public MinMaxFloat highLevelCloudsSize = new(1.8f, 2.6f);

    /// <summary>Applies the settings and starts every band afresh, already full of clouds.</summary>
    public void SetUp()
    {
        Refresh();
        Restart(lowLevelClouds, lowLevelCloudsEnabled);
        Restart(midLevelClouds, midLevelCloudsEnabled);
        Restart(highLevelClouds, highLevelCloudsEnabled);
    }

    /// <summary>Keeps position, mirroring and each band's colour, wind and density in step with the settings.</summary>
    public void Refresh()
    {
        Transform.LocalPosition = reverseWindDirection ? reverseLocalPosition : defaultLocalPosition;
        Transform.LocalScale = reverseWindDirection ? new Vector3(-1, 1, 1) : Vector3.One;
        Apply(lowLevelClouds, lowLevelCloudsEnabled);
        Apply(midLevelClouds, midLevelCloudsEnabled);
        Apply(highLevelClouds, highLevelCloudsEnabled);
        if (highLevelCloudsEnabled)
        {
            highLevelClouds.StartSize = highLevelCloudsSize;
        }
    }

    protected override void Awake() => SetUp();

    protected override void Update() => Refresh();

    void Apply(ParticleSystem layer, bool enabled)
    {
        layer.GameObject.SetActive(enabled);
        if (!enabled)
        {
            return;
        }

        layer.StartColor = cloudColor;
        layer.SimulationSpeed = windForce;
        layer.EmissionRate = cloudDensity;
    }

    static void Restart(ParticleSystem layer, bool enabled)
    {
        if (enabled)
        {
            SkyParticles.Prewarm(layer);
        }
    }
}
