using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Run;

namespace Hoopfire.Court;

/// <summary>Widens the main camera's view, a step per frame, until a marker is in view; keeps a per-screen-shape size cache.</summary>
public sealed class CameraAdjuster : Component
{
    private const float FieldOfViewStep = 0.25f;

    /// <summary>The marker that must end up in view.</summary>
    public InCamViewCheck? inCamViewCheck;

    /// <summary>The main camera, taken before the first frame.</summary>
    public Camera? c;

    /// <summary>True once the marker is in view.</summary>
    public bool isGood;

    private Camera MainCamera => c ??= Camera.Main(Runtime) ?? throw new InvalidOperationException("The camera adjuster needs a main camera.");

    /// <inheritdoc/>
    public override void Start()
    {
        c = Camera.Main(Runtime);
        isGood = Visible();
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (isGood || c is null)
        {
            return;
        }

        c.fieldOfView += FieldOfViewStep;
        isGood = Visible();
    }

    /// <summary>The size stored for this screen shape, or the camera's current size when none is stored.</summary>
    public float GetCachedCamSize() => PrefsUtil.Store.GetFloat(CacheKey(), MainCamera.orthographicSize);

    /// <summary>Stores the camera's current size for this screen shape.</summary>
    public void CacheCamSize()
    {
        PrefsUtil.Store.SetFloat(CacheKey(), MainCamera.orthographicSize);
        PrefsUtil.Store.Save();
    }

    private string CacheKey() => "CamSize" + MainCamera.aspect.ToString(CultureInfo.InvariantCulture);

    private bool Visible() => inCamViewCheck is not null && inCamViewCheck.IsVisible();
}
