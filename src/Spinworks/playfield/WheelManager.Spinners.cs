using System.Numerics;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Tuning;

namespace Spinworks.Playfield;

/// <summary>Adding spinners and balls, the slot save, and the special spinner's 25 seconds.</summary>
public sealed partial class WheelManager
{
    public const float SpecialSpinnerSeconds = 25f;

    // Special spinners placed and not yet due to leave, oldest first.
    private readonly Queue<PlacedSpecial> _specials = new();

    private sealed class PlacedSpecial(GameObject spinner)
    {
        public GameObject Spinner { get; } = spinner;

        /// <summary>Merged away before its time: its removal leaves the pool's next use of the object alone.</summary>
        public bool Gone { get; set; }
    }

    /// <summary>One level-1 spinner on the active wheel, or the first wheel with room.</summary>
    public void AddSpinner()
    {
        int w = PickWheel();
        if (w >= 0) rotator[w].AddSpinner(Spawn(spinnerTemplate, w, 0f));
        SaveSlots();
    }

    /// <summary>One spinner of level <paramref name="l"/>, placed as <see cref="AddSpinner()"/> places it; <paramref name="b"/> has no effect.</summary>
    public void AddSpinner(int l, bool b)
    {
        int w = PickWheel();
        if (w >= 0) rotator[w].AddSpinner(Spawn(spinnerTemplate, w, 0f), l);
        SaveSlots();
    }

    /// <summary>A level-1 spinner on wheel <paramref name="wn"/> whatever its count (a wheel just bought).</summary>
    public void AddSpinner(int wn)
    {
        rotator[wn].AddSpinner(Spawn(spinnerTemplate, wn, 0f));
        // The purchase raises "wheelNo" only after this call: the new wheel is saved with the others all the same.
        SaveSlots(Math.Max(wheelNo, wn));
    }

    public bool canSpinnerPurchased()
    {
        for (int w = 0; w <= wheelNo && w < rotator.Count; w++)
            if (HasRoom(w)) return true;
        return false;
    }

    /// <summary>Whether wheel <paramref name="wheel"/> has a free place; the place a running merge will fill is taken.</summary>
    public bool HasRoom(int wheel) => wheel >= 0 && wheel < rotator.Count && rotator[wheel].spinners.Count + MergesUnderway(wheel) < SlotsPerWheel;

    private int PickWheel()
    {
        int active = UIHandler.activeWheelNo;
        if (active >= 0 && active <= wheelNo && HasRoom(active)) return active;
        for (int w = 0; w <= wheelNo && w < rotator.Count; w++)
            if (HasRoom(w)) return w;
        return -1;
    }

    // A spinner stands on the wheel's hub, under the wheel's child 0, at the given angle round the wheel.
    private Transform Spawn(Prefab template, int wheel, float angleDegrees)
    {
        var w = wheels[wheel];
        var spinner = Pool.Spawn(template, w.position + new Vector3(0, 0.55f, 0), Quaternion.Identity, w.GetChild(0)).transform;
        spinner.localEulerAngles = new Vector3(0, angleDegrees, -90f);
        return spinner;
    }

    /// <summary>Stores each active wheel's spinner levels by slot, 0 for an empty slot.</summary>
    /// <remarks>
    /// The special spinner is only lent for 25 seconds and is left out; a merge that is paid for but still turning
    /// is saved as its outcome, so the price and the merged spinner land in the same commit. Seven slots at most.
    /// </remarks>
    public void SaveSlots() => SaveSlots(wheelNo);

    private void SaveSlots(int lastWheel)
    {
        for (int w = 0; w <= lastWheel && w < rotator.Count; w++)
        {
            int s = 0;
            foreach (var spinner in rotator[w].spinners)
            {
                if (spinner.gameObject.GetComponentInChildren<SpinnerData>(includeInactive: true) is not { isSpecial: false } data) continue;
                if (s < SlotsPerWheel) Settings.SetInt(Keys.Slot(w, s), data.level);
                s++;
            }
            foreach (var merge in _mergesUnderway)
            {
                if (merge.Wheel != w) continue;
                if (s < SlotsPerWheel) Settings.SetInt(Keys.Slot(w, s), merge.Level);
                s++;
            }
            for (; s < SlotsPerWheel; s++) Settings.SetInt(Keys.Slot(w, s), 0);
        }
    }

    /// <summary>The special spinner on wheel 0 for 25 seconds, at the highest merged level.</summary>
    public void AddSpecialSpinner()
    {
        var spinner = Spawn(specialSpinnerTemplate, 0, 0f);
        rotator[0].AddSpinner(spinner, Settings.GetInt(Keys.MaxMergeLevel, 0));
        specialSpinner = spinner.gameObject;
        _specials.Enqueue(new PlacedSpecial(spinner.gameObject));
        Invoke(RemoveSpecialSpinner, SpecialSpinnerSeconds);
    }

    /// <summary>Takes off the special spinner whose 25 seconds are over, if it is still on wheel 0.</summary>
    public void RemoveSpecialSpinner()
    {
        if (!_specials.TryDequeue(out var due) || due.Gone) return;
        var t = due.Spinner.transform;
        if (!rotator[0].spinners.Contains(t)) return;
        rotator[0].RemoveASpinner(t);
        Pool.Despawn(due.Spinner);
    }

    // A merge took this spinner off its wheel: a removal still pending for it is void.
    private void ForgetSpecial(GameObject spinner)
    {
        foreach (var placed in _specials)
            if (placed.Spinner == spinner) placed.Gone = true;
    }

    /// <summary>Creates one ball at its spawn point of the first pipe and queues it.</summary>
    public void InitBalls()
    {
        var ball = Pool.Spawn(ballTemplate, firstPipePath[balls.Count].position, Quaternion.Identity, null);
        ballHolders[0].InitBalls(ball.transform);
        ballHolders[0].ChangeBallColor(SpecialCanvasController.changeBallColor);
        allBalls.Add(ball);
    }
}
