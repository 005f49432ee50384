using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>
/// A ball: once thrown it follows its flight through the hoop's two gates, notices rim contacts that spoil a
/// dunk and its landing, plays its contact sounds and reports each outcome to the scene's controller.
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

    internal GameManager? gameManager;
    internal IMiniHoopGame? miniGameManager;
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

    /// <inheritdoc/>
    public override void Start()
    {
        gameManager = Singleton.Live(GameManager.instance);
        miniGameManager = Runtime.FindObjectOfType<IMiniHoopGame>();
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
        var tag = other.gameObject.tag;
        if (gameManager is { IsAlive: true } gm)
        {
            EnterForMatch(gm, tag);
        }
        else if (LiveMiniGame() is { } mini)
        {
            EnterForMiniHoop(mini, tag);
        }
    }

    /// <inheritdoc/>
    public override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.gameObject.tag;
        if (gameManager is { IsAlive: true } gm)
        {
            HitForMatch(gm, tag, collision);
        }
        else if (LiveMiniGame() is not null && tag == Tags.Plane && throwed)
        {
            Invoke(burst, DieDelay);
        }

        if (tag == Tags.Wood)
        {
            trail.Disable();
            PlayAudioLimitTimePlay(hitWoodAudioSource, ContactVolume(collision));
        }
    }

    private IMiniHoopGame? LiveMiniGame() => miniGameManager is Component { IsAlive: true } ? miniGameManager : null;

    private void EnterForMatch(GameManager gm, string tag)
    {
        switch (tag)
        {
            case Tags.FirstScoreCheck:
                firstScoreCheck = true;
                break;
            case Tags.CheckMinDieZoneBall:
                throwedOutMinDieZone = true;
                break;
            case Tags.ScoreCheck when firstScoreCheck:
                scored = true;
                gm.IncreaseScore(isDunk);
                CelebrateBasket(isDunk);
                break;
        }
    }

    private void CelebrateBasket(bool dunk)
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

    private void EnterForMiniHoop(IMiniHoopGame mini, string tag)
    {
        if (tag == Tags.FirstScoreCheck)
        {
            firstScoreCheck = true;
        }
        else if (tag == Tags.ScoreCheck && firstScoreCheck)
        {
            scored = true;
            mini.Scored();
            PlayAudio(dunkAudio, 0.8f);
            Vibration.PlayHardVibration();
        }

        if (tag == Tags.CourtPlane && !scored)
        {
            mini.GameOver();
        }
    }

    private void HitForMatch(GameManager gm, string tag, Collision collision)
    {
        switch (tag)
        {
            case Tags.HoopCirle:
            case Tags.HoopCircleRG:
                isDunk = false;
                break;
            case Tags.CourtPlane:
            case Tags.FrontCubeSurfaceCollider:
                if (throwed)
                {
                    Land(gm);
                }

                PlayAudioLimitTimePlay(hitWoodAudioSource, ContactVolume(collision));
                break;
            case Tags.Plane when throwed:
                Catch(gm);
                break;
        }
    }

    // A landing after the throw passed the miss zone breaks the streak unless it was a scored dunk, and costs an
    // Arcade ball unless it scored. In Classic the ball stays where it rolls and is ready to be thrown again.
    private void Land(GameManager gm)
    {
        trail.Disable();
        var countsBalls = gm.rules.CountsBalls;
        var counts = gm.gameState == GameState.Playing && throwedOutMinDieZone && (!scored || !isDunk);
        if (counts)
        {
            gm.MissedDunk();
            if (!scored)
            {
                gm.MissedScore();
                if (countsBalls)
                {
                    gm.MissedScoreFor3BallMode();
                    Invoke(burst, DieDelay);
                }
            }
        }

        if (!countsBalls)
        {
            Reset();
        }

        throwed = false;
    }

    // The surface outside the court: the throw is over whatever the match is doing.
    private void Catch(GameManager gm)
    {
        trail.Disable();
        if (!scored)
        {
            gm.MissedDunk();
            gm.MissedScore();
            gm.MissedScoreFor3BallMode();
        }
        else if (!isDunk)
        {
            gm.MissedDunk();
        }

        // An Arcade ball leaves the match only when it costs one of the balls the match counts. A scored ball, or
        // one lost before play starts, is still counted: removing it would leave the match waiting for a ball that
        // no longer exists, so it goes back to its rack as in Classic.
        if (gm.rules.CountsBalls && !scored && gm.gameState == GameState.Playing)
        {
            Die();
        }
        else
        {
            ResetPosition();
        }

        throwed = false;
    }

    private void Reset()
    {
        isDunk = true;
        throwed = false;
        scored = false;
    }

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
        Die();
    }

    private void Die() => Destroy(gameObject);
}
