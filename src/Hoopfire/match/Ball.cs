using System.Globalization;
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>
/// A ball: once thrown it follows its flight through the hoop's two gates, notices rim contacts that spoil a
/// dunk, plays its contact sounds and tells its listener what happened; the listener decides what that is worth.
/// </summary>
public sealed class Ball : Component
{
    private const float DieDelay = 0.3f;
    private const float ContactSoundGap = 0.5f;

    /// <summary>Relative contact speed that plays at full volume.</summary>
    public float maxSoundManitudeRate = 35f;

    /// <summary>The rack position, taken when created.</summary>
    public Vector3 originalPos;

    /// <summary>No rim contact since the throw.</summary>
    public bool isDunk = true;

    /// <summary>The throw passed through the zone from which a landing counts as a miss.</summary>
    public bool throwedOutMinDieZone;

    /// <summary>The throw passed the upper gate.</summary>
    public bool firstScoreCheck;

    /// <summary>Thrown balls draw a trail.</summary>
    public bool trailOn;

    /// <summary>Thrown and not yet landed.</summary>
    public bool throwed;

    /// <summary>This throw has scored.</summary>
    public bool scored;

    /// <summary>Burst created when a missed ball dies.</summary>
    public Prefab dieEffectTemplate = null!;

    /// <summary>Fragments created with the burst.</summary>
    public Prefab pieceOfBallsTemplate = null!;

    public BallTrailController trail = null!;

    /// <summary>Contact sound for floor, front surface and wood.</summary>
    public AudioSource hitWoodAudioSource = null!;

    public AudioSource throwAudio = null!;

    public AudioSource scoreAudio = null!;

    public AudioSource dunkAudio = null!;

    /// <summary>Game time of the last contact sound.</summary>
    public float lastTimePlayAudio;

    /// <summary>Ball looks by skin index.</summary>
    public Material[] materials = [];

    /// <summary>Hears the ball's gates, basket and landings; a ball without one only knocks and sounds.</summary>
    public IBallListener? listener;

    private readonly Action burst;

    /// <summary>A ball whose delayed burst is made once, so a miss makes no garbage for its timer.</summary>
    public Ball() => burst = Burst;

    /// <inheritdoc/>
    public override void Awake()
    {
        originalPos = transform.position;
        var slot = int.TryParse(gameObject.name.Replace("Ball", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : Runtime.Random.Range(0, 5);
        if (materials.Length > 0 && gameObject.GetComponentInChildren<MeshRenderer>() is { } look)
        {
            look.material = materials[PrefsUtil.GetSelectedBall(slot, materials.Length)];
        }

        trailOn = PrefsUtil.IsTrailOn();
    }

    /// <summary>Starts a throw: the gates and the dunk flag begin afresh.</summary>
    public void ThrowBall()
    {
        isDunk = true;
        throwedOutMinDieZone = false;
        throwed = true;
        scored = false;
        firstScoreCheck = false;
        PlayAudio(throwAudio, 0.5f);
        if (trailOn)
        {
            trail.Enable();
        }
    }

    /// <summary>Back to the rack, at rest, without a streak back to it.</summary>
    public void ResetPosition()
    {
        transform.position = originalPos;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.Zero;
        }

        trail.ClearTrail();
    }

    /// <summary>Whether the next throws draw a trail.</summary>
    public void TurnOnOffTrail(bool isOn) => trailOn = isOn;

    /// <inheritdoc/>
    public override void OnTriggerEnter(Collider other)
    {
        var heard = Listener;
        switch (other.gameObject.tag)
        {
            case Tags.FirstScoreCheck when heard is not null:
                firstScoreCheck = true;
                heard.PassedUpperGate(this);
                break;
            case Tags.CheckMinDieZoneBall when heard is not null:
                throwedOutMinDieZone = true;
                break;
            case Tags.ScoreCheck when heard is not null && firstScoreCheck:
                scored = true;
                heard.Scored(this);
                break;
            case Tags.CourtPlane:
                heard?.Landed(this);
                break;
        }
    }

    /// <inheritdoc/>
    public override void OnCollisionEnter(Collision collision)
    {
        var heard = Listener;
        switch (collision.gameObject.tag)
        {
            case Tags.HoopCirle:
            case Tags.HoopCircleRG:
                isDunk = false;
                break;
            case Tags.CourtPlane or Tags.FrontCubeSurfaceCollider when heard is not null:
                if (throwed)
                {
                    heard.Landed(this);
                }

                PlayAudioLimitTimePlay(hitWoodAudioSource, ContactVolume(collision));
                break;
            case Tags.Plane when throwed:
                heard?.LeftCourt(this);
                break;
            case Tags.Wood:
                trail.Disable();
                PlayAudioLimitTimePlay(hitWoodAudioSource, ContactVolume(collision));
                break;
        }
    }

    /// <summary>The basket's sound and buzz: a dunk's heavier than a plain basket's.</summary>
    public void CelebrateBasket(bool dunk)
    {
        if (dunk)
        {
            Vibration.PlayHardVibration();
            PlayAudio(dunkAudio, 0.8f);
        }
        else
        {
            Vibration.PlayLightVibration();
            PlayAudio(scoreAudio, 1.5f);
        }
    }

    /// <summary>The throw is over: no more trail, and the ball may be picked up again.</summary>
    public void EndFlight()
    {
        trail.Disable();
        throwed = false;
    }

    /// <summary>The throw leaves nothing behind: the next landing starts from a fresh dunk.</summary>
    public void ClearThrow()
    {
        isDunk = true;
        throwed = false;
        scored = false;
    }

    /// <summary>The ball bursts into its pieces a moment from now and leaves the scene.</summary>
    public void BurstSoon() => Invoke(burst, DieDelay);

    /// <summary>The ball leaves the scene at once.</summary>
    public void Leave() => Destroy(gameObject);

    private float ContactVolume(Collision collision) => collision.relativeVelocity.Length() / maxSoundManitudeRate;

    private static void PlayAudio(AudioSource audioSource, float volume)
    {
        if (SimpleSetting.SoundOn)
        {
            audioSource.volume = volume;
            audioSource.Play();
        }
    }

    private void PlayAudioLimitTimePlay(AudioSource audioSource, float volume)
    {
        if (!SimpleSetting.SoundOn || Time.time - lastTimePlayAudio < ContactSoundGap)
        {
            return;
        }

        lastTimePlayAudio = Time.time;
        audioSource.volume = volume;
        audioSource.Play();
    }

    private void Burst()
    {
        Runtime.Instantiate(dieEffectTemplate, transform.position, transform.rotation);
        Runtime.Instantiate(pieceOfBallsTemplate, transform.position, transform.rotation);
        Leave();
    }

    private IBallListener? Listener => listener is Component { IsAlive: false } ? null : listener;
}
