using System.Collections;
using System.Numerics;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Playfield;

/// <summary>Three spinners of one level, wherever they stand on the active wheels, merge into one of the next level.</summary>
public sealed partial class WheelManager
{
    public const float MergeTurnSeconds = 0.5f;
    public const float MergeSeconds = 0.6f;

    // Merges started and not yet finished: the wheel that receives the new spinner, and its level.
    private readonly List<(int Wheel, int Level)> _mergesUnderway = [];

    // Spinners of each level 0 to 9 on the active wheels, and the slots of the first three of each.
    private readonly int[] _perLevel = new int[10];
    private readonly int[] _firstSlots = new int[10 * 3];

    /// <summary>Whether three spinners of one level from 0 to 9 stand on the active wheels; <paramref name="wheelIndex"/> has no effect.</summary>
    public bool Mergeable(int wheelIndex)
    {
        // The buy buttons ask every frame: one pass counts the levels in wheel-then-slot order, then the levels are
        // taken from the lowest, leaving count and spinnerNos as a scan of the wheels level by level leaves them.
        Array.Clear(_perLevel);
        for (int w = 0; w <= wheelNo && w < rotator.Count; w++)
        {
            var wheel = rotator[w];
            for (int s = 0; s < wheel.spinners.Count; s++)
            {
                int level = wheel.DataAt(s)?.level ?? 0;
                if ((uint)level > 9) continue;
                int before = _perLevel[level]++;
                if (before < 3) _firstSlots[level * 3 + before] = s;
            }
        }
        for (int i = 0; i <= 9; i++)
        {
            count = Math.Min(_perLevel[i], 3);
            for (int k = 0; k < count; k++) spinnerNos[k] = _firstSlots[i * 3 + k];
            if (count == 3) return true;
        }
        return false;
    }

    /// <summary>Merges the first three spinners, in wheel-then-slot order, of the lowest level that has three; <paramref name="wheelIndex"/> has no effect.</summary>
    public void MergeSpinners(int wheelIndex)
    {
        Sounds.Play(SoundCue.Merge);
        spinnerNos[0] = spinnerNos[1] = spinnerNos[2] = 0;
        for (int i = 0; i <= 11; i++)
        {
            count = 0;
            int receiving = 0;
            for (int w = 0; w <= wheelNo && w < rotator.Count; w++)
            {
                var list = rotator[w].spinners;
                for (int s = 0; s < list.Count; s++)
                {
                    if ((rotator[w].DataAt(s)?.level ?? 0) != i) continue;
                    spinnerNos[count] = s;
                    switch (count)
                    {
                        case 0: a = list[s]; receiving = w; break;
                        case 1: b = list[s]; break;
                        default: c = list[s]; break;
                    }
                    count++;
                    if (count < 3) continue;
                    StartSequence(MergeSpinners(a!, b!, c!, list, i + 1, receiving));
                    return;
                }
            }
        }
    }

    /// <summary>The merge: the three leave their wheels, turn to their average angle, and after 0.6 s one spinner of <paramref name="level"/> takes their place.</summary>
    public IEnumerator MergeSpinners(Transform at, Transform bt, Transform ct, List<Transform> spinners, int level, int wheelIndex)
    {
        Transform[] trio = [at, bt, ct];
        int n = 0;
        foreach (var t in trio)
        {
            if (t.gameObject.GetComponentInChildren<SpinnerManager>() is not { } manager || !manager.GotBall()) continue;
            manager.RemoveABall();
            n++;
        }
        for (int i = 0; i < n; i++) ballHolders[0].CreateABall();

        for (int w = 0; w <= wheelNo && w < rotator.Count; w++)
            foreach (var t in trio) rotator[w].RemoveASpinner(t);

        // Paid for now: the receiving place is held for the new spinner, and the outcome (with a new highest merge
        // level) is saved with the price; what the new level unlocks is told when the spinner arrives.
        var underway = (wheelIndex, level);
        _mergesUnderway.Add(underway);
        SaveSlots();
        bool newHighest = Settings.GetInt(Keys.MaxMergeLevel, 0) < level;
        if (newHighest) Settings.SetInt(Keys.MaxMergeLevel, level);

        float newRot = AverageAngle(at.localEulerAngles.Y, bt.localEulerAngles.Y, ct.localEulerAngles.Y);
        foreach (var t in trio)
            t.RotateLocalTo(new Vector3(0, newRot, -90f), MergeTurnSeconds).SetEase(StandardEases.FromCurve(mergeCurve));

        yield return new Wait(MergeSeconds);

        foreach (var t in trio)
        {
            ReturnPickedBall(t);
            ForgetSpecial(t.gameObject);
            Pool.Despawn(t.gameObject);
        }

        _mergesUnderway.Remove(underway);
        rotator[wheelIndex].AddSpinner(Spawn(spinnerTemplate, wheelIndex, 0f), level);

        int playerLevel = UIManager.Instance?.level ?? 1;
        Pindral.Event(AnalyticsNames.Merge, playerLevel, Params.New().Set(AnalyticsNames.MergeLevel, level));
        if (newHighest)
        {
            Pindral.Event(AnalyticsNames.ItemUnlocked, playerLevel,
                Params.New().Set(AnalyticsNames.ItemName, AnalyticsNames.ItemSpinner).Set(AnalyticsNames.Level, level));
            if (level >= extraNewSpinnerLevel) ShowExtraSpinnerPop();
            UIManager.Instance?.HandleShotSpinner();
        }
        SaveSlots();
    }

    /// <summary>The angle the three turn to: the first counts as it is, the others as 360 when exactly 0; above 180 it goes negative.</summary>
    public static float AverageAngle(float at, float bt, float ct)
    {
        if (bt == 0f) bt = 360f;
        if (ct == 0f) ct = 360f;
        float newRot = (at + bt + ct) / 3f;
        return newRot > 180f ? newRot - 360f : newRot;
    }

    // A spinner still touches things while it turns in a merge; a ball it took meanwhile goes back to the queue.
    private void ReturnPickedBall(Transform spinner)
    {
        if (spinner.gameObject.GetComponentInChildren<SpinnerManager>() is not { ball: { } picked } manager) return;
        manager.ball = null;
        picked.SetParent(null);
        ballHolders[0].balls.Add(picked);
    }

    private int MergesUnderway(int wheel)
    {
        int n = 0;
        foreach (var merge in _mergesUnderway)
            if (merge.Wheel == wheel) n++;
        return n;
    }

    private static void ShowExtraSpinnerPop() => UIHandler.Instance?.ShowExtraSpinnerPop();
}
