/*
 * Advances the HUD's timers once a frame: Update takes the frame's delta time off each, and one
 * that has run out shows an offer, requests an interstitial or sends a report. The timers are
 * fields that Start seeds and other methods of the class can restart, while saved flags in
 * Settings record which offers have already popped up. Play time must be counted and saved before
 * the minute report, which reads it back.
 */
using System.Globalization;
using Spinworks.Ads;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Publisher;
using Spinworks.Tuning;

namespace Spinworks.Hud;

/// <summary>The per-frame countdowns, in their order.</summary>
public sealed partial class UIHandler
{
    public override void Update()
    {
        float dt = Time.deltaTime;

        if (Settings.GetInt(Keys.IsSpecialPopUpShow) == 1) specialButton.SetActive(true);

        if (rewardedTick > 0)
        {
            rewardedTick -= dt;
            isRewardedInitialized = false;
        }
        else isRewardedInitialized = true;

        if (transactionTick > 0) transactionTick -= dt;
        else
        {
            UIManager.Instance?.SendTranscation();
            transactionTick = 120f;
        }

        // An open skill-card chooser freezes these three timers, which later resume with the time
        // they had left; the ones below keep running.
        if (!isSelectiveActive)
        {
            InterstitialCountdown(dt);
            SpecialOfferCountdown(dt);
            IncomeOfferCountdown(dt);
        }

        SpeedUpOfferCountdown(dt);
        IncomeButtonTimeout(dt);
        if (isRewardedInitialized) HandleRewardedButtons(0);

        float now = Time.realtimeSinceStartup;
        CountPlayTime(now);
        PlayTimeReport(dt);

        if (Settings.GetInt(Keys.MaxMergeLevel) > extraNewSpinnerLevel) spinnerButtonTwo.SetActive(true);
        elapsedTime = now;

        if (rateusdelay > 0) rateusdelay -= dt;
        else if (Settings.GetInt(Keys.DidRateUs) == 0) Settings.SetInt(Keys.DidRateUs, 1);
    }

    private void InterstitialCountdown(float dt)
    {
        if (isInterActiveATM) return;
        // The test comes before the subtraction, so the request goes out one frame late: 0.01 less
        // a 0.016 s frame leaves -0.006, and the next call acts.
        if (interTick > 0)
        {
            interTick -= dt;
            return;
        }
        interTick = interDelay;
        if (!SpecialCanvasController.isAddRemoved) GorvinAdManager.Instance?.showInterstitial();
        // Pending with adverts off too: only the ad manager's restart clears it.
        isInterActiveATM = true;
    }

    /// <summary>
    /// The first expiry shows the pop-up, unless pop-ups are off, and saves the flag either way;
    /// later expiries show the side button instead.
    /// </summary>
    private void SpecialOfferCountdown(float dt)
    {
        if (specialTick > 0)
        {
            specialTick -= dt;
            return;
        }
        Log.Debug("SPECIAL ACTIVATED ---------- ");
        specialTick = specialFrequency;
        if (Settings.GetInt(Keys.IsSpecialPopUpShow) != 0) specialButton.SetActive(true);
        else
        {
            if (!PopUpsOff) specialPopUp.SetActive(true);
            Settings.SetInt(Keys.IsSpecialPopUpShow, 1);
        }
    }

    private void IncomeOfferCountdown(float dt)
    {
        if (incomeTick > 0)
        {
            incomeTick -= dt;
            return;
        }
        incomeTick = incomeFrequency;
        if (Settings.GetInt(Keys.IsIncomeUpShow) == 0)
        {
            if (!PopUpsOff) incomePopUp.SetActive(true);
            Settings.SetInt(Keys.IsIncomeUpShow, 1);
        }
        else if (!SideButtonsOff) incomeButton.SetActive(true);
    }

    private void SpeedUpOfferCountdown(float dt)
    {
        if (isSpeedButtonActive) return;
        if (speedUpTick > 0)
        {
            speedUpTick -= dt;
            return;
        }
        // Stops this countdown until the flag is cleared; the 15 s set at the end are for the
        // round after that.
        isSpeedButtonActive = true;
        if (Settings.GetInt(Keys.IsSpeedPopped) == 0)
        {
            Settings.SetInt(Keys.IsSpeedPopped, 1);
            if (!PopUpsOff) speedUpPopUp.SetActive(true);
        }
        else if (!SideButtonsOff)
        {
            speedUpButton.SetActive(true);
            speedUpButton.GetComponent<Button>()!.interactable = true;
        }
        speedUpTick = 15f;
    }

    // The time left carries over to the next showing; it is refilled only when it runs out.
    private void IncomeButtonTimeout(float dt)
    {
        if (!incomeButton.activeSelf) return;
        if (incomeTimeoutTick > 0) incomeTimeoutTick -= dt;
        else
        {
            incomeButton.SetActive(false);
            incomeTimeoutTick = incomeTimeOut;
        }
    }

    // Real time, so the game speed does not stretch the play time.
    private void CountPlayTime(float now)
    {
        // Something else (a reset of the store) changed the total: count on from its value.
        if (Settings.GetFloat(Keys.TotalTime) != (float)_totalTimeSeconds) _totalTimeSeconds = Settings.GetFloat(Keys.TotalTime);
        // The sum stays in double and only its float rounding is saved, hence the float comparison
        // above. Past 524288 s a float steps by 1/16 s, so a 1/60 s frame added to it would be
        // lost.
        _totalTimeSeconds += Math.Max(0f, now - elapsedTime);
        Settings.SetFloat(Keys.TotalTime, (float)_totalTimeSeconds);
    }

    private void PlayTimeReport(float dt)
    {
        if (minuteTick > 0)
        {
            minuteTick -= dt;
            return;
        }
        float total = Settings.GetFloat(Keys.TotalTime);
        // The + 1 belongs to the fallback alone, used when there is no UIManager. The cast
        // precedes the division: 125.9 s becomes 125, then minute 2.
        Pindral.Event(AnalyticsNames.PlayTime, UIManager.Instance?.level ?? Settings.GetInt(Keys.CLevel) + 1,
            Params.New().Set(AnalyticsNames.Minute, (int)total / 60));
        int f = Settings.GetInt(Keys.Fives, 1);
        // Logs at most one milestone per report: with f = 1 and 1000 s played it logs 300 and
        // saves 2, and the next report logs 600.
        if (total >= f * 300)
        {
            SocialSdk.LogAppEvent(AnalyticsNames.TimeSpentInApp + (f * 300).ToString(CultureInfo.InvariantCulture));
            Settings.SetInt(Keys.Fives, f + 1);
        }
        minuteTick = 60f;
    }
}
