using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Hud;

/// <summary>
/// The tap hint: shown once on the first run (from 4 s to 7 s after start) and again whenever the player
/// has not tapped for <see cref="idleTime"/> seconds. A tap hides it.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>The tap hint.</summary>
    public GameObject tapTutorial = null!;

    /// <summary>Idle seconds after which the hint is shown again.</summary>
    public float idleTime = 30f;

    /// <summary>Seconds left of the idle countdown.</summary>
    public float idleTick;

    /// <summary>First-run countdown in seconds: the hint shows while it runs from 3 down to 0.</summary>
    public float tutorialInitTime = 7f;

    public override void Start()
    {
        idleTime = idleTick = RemoteConfig.GetInstance().GetFloat(RemoteKeys.IdleTutorialTime);
    }

    public override void Update()
    {
        if (Settings.GetInt(Keys.TutorialCompleted) == 0)
        {
            if (tutorialInitTime > 3)
                tutorialInitTime -= Time.deltaTime;
            else if (tutorialInitTime > 0)
            {
                if (!tapTutorial.activeSelf) tapTutorial.SetActive(true);
                tutorialInitTime -= Time.deltaTime;
            }
            else
            {
                tapTutorial.SetActive(false);
                Settings.SetInt(Keys.TutorialCompleted, 1);
            }
        }

        if (idleTick > 0)
            idleTick -= Time.deltaTime;
        else
        {
            tapTutorial.SetActive(true);
            idleTick = idleTime;
        }

        if (Input.GetMouseButtonDown(0))
        {
            tapTutorial.SetActive(false);
            idleTick = idleTime;
        }

        // The hint points at the field; over a pop-up or a chooser it would point at the wrong thing.
        if (ModalQueue.Current.AnyOpen && tapTutorial.activeSelf) tapTutorial.SetActive(false);
    }
}
