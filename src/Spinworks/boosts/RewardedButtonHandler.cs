using Spinworks.Platform;

namespace Spinworks.Boosts;

/// <summary>
/// The countdown on a rewarded side button: while it runs the button is locked, darkened and shows the
/// seconds left; at the end it unlocks, and every button but the speed-up one hides itself.
/// </summary>
public sealed class RewardedButtonHandler : Component
{
    /// <summary>The countdown text.</summary>
    public Label timerText = null!;

    /// <summary>Darkening overlay, shown while counting.</summary>
    public GameObject darkenImage = null!;

    /// <summary>The play (advert) icon, hidden while counting.</summary>
    public GameObject playButton = null!;

    /// <summary>Set on the speed-up button: it stays visible after the countdown.</summary>
    public bool isSpeedUp;

    public bool isStartedCounting;

    /// <summary>Seconds left.</summary>
    public float counter;

    /// <summary>Locks the button for <paramref name="t"/> seconds of game time; a call during a count starts it again.</summary>
    public void StartCounting(float t)
    {
        OwnButton().interactable = false;
        playButton.SetActive(false);
        counter = t;
        darkenImage.SetActive(true);
        isStartedCounting = true;
    }

    public override void Update()
    {
        if (!isStartedCounting) return;
        if (counter > 0)
        {
            counter -= Time.deltaTime;
            // A frame longer than the time left (a high game speed) ends below zero; the last number is still 0.
            timerText.text = (int)MathF.Max(counter, 0f) + "s";
        }
        else
        {
            timerText.text = "";
            darkenImage.SetActive(false);
            isStartedCounting = false;
            playButton.SetActive(true);
            OwnButton().interactable = true;
            if (!isSpeedUp) gameObject.SetActive(false);
        }
    }

    private Button OwnButton() =>
        GetComponent<Button>() ?? throw new InvalidOperationException($"{gameObject.Path} has a countdown but no button");
}
