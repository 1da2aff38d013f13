using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Plays a list of sprites on the object's image frame by frame: once, back and forth, or in a loop.</summary>
public class SpriteAnimation : Behaviour
{
    // Animations with these names are one-off overlays that go away when done.
    private static readonly HashSet<string> SelfHidingNames = new(StringComparer.Ordinal) { "Anim1", "Anim2", "Anim3", "Anim4" };

    public List<string> pics = new();
    public float timeDeleay;
    public bool oneTimePlay;
    public bool pingPong;
    public bool repeat;
    public bool isPlaying;
    public Image? myImage;

    protected override void OnCreate() => StartUp();

    /// <summary>Takes the image and, when <see cref="isPlaying"/> is set, starts a frame loop; a loop already running goes on.</summary>
    public void StartUp()
    {
        myImage = Get<Image>();
        if (isPlaying) StartFrameLoop();
    }

    /// <summary>The object's own button: toggles a looping or ping-pong animation, plays a one-time one.</summary>
    public void PlayAnimation()
    {
        var audio = Get<AudioSource>();
        if (pingPong || repeat)
        {
            if (isPlaying)
            {
                isPlaying = false;
                StopRoutine(nameof(FrameLoop));
            }
            else
            {
                isPlaying = true;
                audio?.Play();
                StartFrameLoop();
            }
        }
        else if (oneTimePlay)
        {
            audio?.Play();
            StartFrameLoop();
        }

        if ((pingPong || oneTimePlay) && Get<Button>() is { } button) button.Enabled = false;
    }

    private void StartFrameLoop() => StartRoutine(FrameLoop(), nameof(FrameLoop));

    private IEnumerator<Wait?> FrameLoop()
    {
        var n = pics.Count;
        if (n == 0)
        {
            Finish();
            yield break;
        }

        for (var i = 0; i < n; i++)
        {
            if (oneTimePlay)
            {
                yield return Wait.Seconds(timeDeleay);
                Show(i);
                myImage?.SetNativeSize();
            }
            else if (isPlaying)
            {
                Show(i);
                yield return Wait.Seconds(timeDeleay);
                if (Get<AudioSource>() is { IsPlaying: false } audio) audio.Play();
            }
            else yield return Wait.NextFrame;
        }

        if (pingPong)
        {
            for (var i = n - 1; i >= 1; i--)
            {
                if (isPlaying)
                {
                    yield return Wait.Seconds(timeDeleay);
                    Show(i);
                }
                else yield return Wait.NextFrame;
            }
            isPlaying = false;
        }
        else if (repeat) StartFrameLoop();

        Finish();
    }

    private void Show(int frame)
    {
        if (myImage != null) myImage.Sprite = pics[frame];
    }

    private void Finish()
    {
        if (Get<Button>() is { } button) button.Enabled = true;
        if (SelfHidingNames.Contains(Object.Name)) Object.SetActive(false);
        Get<AudioSource>()?.Stop();
    }
}
