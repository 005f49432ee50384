/*
 * Checks what an AudioSource asks of the runtime's audio output when it is given a clip, played,
 * stopped, disabled or destroyed. The constructor puts a HeardAudio in place before the fixture
 * starts, so the calls land in its lists and the tests read those instead of sound. A recorded
 * loop keeps its voice object, which is how a later volume change or stop shows up.
 */
using Hoopfire.Engine.Audio;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Engine.Audio;

public sealed class AudioSourceLoopTests
{
    private readonly RuntimeFixture f = new();
    private readonly HeardAudio heard = new();

    public AudioSourceLoopTests()
    {
        f.Runtime.Audio = heard;
        f.Start("Sounds", _ => { });
        f.Host.Step();
    }

    [Fact]
    public void ALoopStartsOnceFollowsItsVolumeAndEndsWhenStoppedDisabledOrDestroyed()
    {
        var source = Source("Murmur", loop: true);

        source.Play();
        // The second Play finds the loop running and must not ask for another, or Playing would
        // hold Murmur twice.
        source.Play();
        Assert.Equal(["Murmur"], heard.Playing);
        Assert.Empty(heard.Played);

        source.volume = 0.3f;
        Assert.Equal(0.3f, heard.Loops[0].Voice.Volume);
        // A volume above one is clamped: 4 is read back from the voice as 1.
        source.volume = 4f;
        Assert.Equal(1f, heard.Loops[0].Voice.Volume);

        source.Stop();
        Assert.Empty(heard.Playing);
        Assert.False(source.isPlaying);

        source.Play();
        source.gameObject.SetActive(false);
        Assert.Empty(heard.Playing);

        source.gameObject.SetActive(true);
        source.Play();
        f.Runtime.Destroy(source.gameObject);
        f.Host.Step();
        Assert.Empty(heard.Playing);
        // A stopped voice is not taken up again: the first two Play calls share one, and the plays
        // after the stop and after the re-enabling get one each.
        Assert.Equal(3, heard.Loops.Count);
    }

    [Fact]
    public void AOneShotPlaysUnderTheMasterVolumeAndALoopLeavesThatToTheMixer()
    {
        f.Runtime.Listener.volume = 0.5f;
        var once = Source("Click", loop: false);
        var loop = Source("Music", loop: true);
        once.volume = 0.8f;
        loop.volume = 0.8f;

        once.Play();
        loop.Play();

        // The one-shot is handed 0.8 × 0.5 = 0.4, while the loop keeps its own 0.8 because the
        // master volume is multiplied in at mixing time.
        Assert.Equal([("Click", 0.4f)], heard.Played);
        Assert.Equal(0.8f, heard.Loops.Single().Voice.Volume);
    }

    [Fact]
    public void NoLoopStartsWhileTheListenerIsPaused()
    {
        var loop = Source("Music", loop: true);
        f.Runtime.Listener.pause = true;

        loop.Play();

        Assert.Empty(heard.Loops);
        Assert.False(loop.isPlaying);
    }

    [Fact]
    public void GivingASourceItsClipTellsTheOutputTheClipIsComingWithoutMakingIt()
    {
        var made = 0;
        var clip = new AudioClip("Later", () =>
        {
            made++;
            return [0f, 0.5f, 0f];
        }, 44100);

        Source(clip, loop: false);

        Assert.Equal(["Later"], heard.Prepared);
        Assert.False(clip.IsReady);
        Assert.Equal(0, made);
        Assert.Equal(3, clip.Samples.Length);
        Assert.Equal(3, clip.Samples.Length);
        Assert.Equal(1, made);
    }

    private AudioSource Source(string name, bool loop) => Source(new AudioClip(name, [0f, 0.5f, 0f], 44100), loop);

    private AudioSource Source(AudioClip clip, bool loop)
    {
        var made = f.Runtime.CreateObject(clip.Name).AddComponent<AudioSource>();
        made.clip = clip;
        made.loop = loop;
        return made;
    }
}
