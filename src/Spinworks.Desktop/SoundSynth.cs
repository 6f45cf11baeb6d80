using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// The game's sounds, made from sine tones at start-up: nothing is loaded from disk. Samples are mono floats in
/// −1..1 at <see cref="SampleRate"/>; every effect fades in and out so it starts and ends without a click.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>No sample goes past this, so mixing a few effects does not clip.</summary>
    public const float Peak = 0.5f;

    public static float[] Effect(SoundCue cue) => Normalise(Raw(cue), Loudness(cue));

    /// <summary>How loud each effect peaks: the frequent ones softer, a button's tick softest.</summary>
    public static float Loudness(SoundCue cue) => cue switch
    {
        SoundCue.Press => 0.2f,
        SoundCue.Delivery => 0.3f,
        _ => Peak,
    };

    private static float[] Raw(SoundCue cue) => cue switch
    {
        // A short bright pling; the window raises its pitch with the spinner's level.
        SoundCue.Delivery => Tones(0.14f, (0f, 0.14f, 880f, 0.9f)),
        // Two quick rising notes.
        SoundCue.Purchase => Tones(0.2f, (0f, 0.09f, 660f, 0.8f), (0.07f, 0.13f, 990f, 0.8f)),
        // A rising sweep.
        SoundCue.Merge => Sweep(0.32f, 300f, 1200f),
        // Four notes up a major chord.
        SoundCue.LevelUp => Tones(0.46f, (0f, 0.12f, 523.25f, 0.8f), (0.09f, 0.12f, 659.26f, 0.8f), (0.18f, 0.12f, 783.99f, 0.8f), (0.27f, 0.19f, 1046.5f, 0.9f)),
        // A soft two-note chime.
        SoundCue.Offer => Tones(0.42f, (0f, 0.25f, 783.99f, 0.6f), (0.14f, 0.28f, 1174.66f, 0.6f)),
        // A tiny tick.
        SoundCue.Press => Tones(0.035f, (0f, 0.035f, 1400f, 0.5f)),
        _ => [],
    };

    /// <summary>
    /// The music: four slow chords of soft tones, eight seconds, each chord fading in and out so the loop joins
    /// without a seam. Quiet by design; its volume is the player's.
    /// </summary>
    public static float[] MusicLoop()
    {
        float[][] chords = [[261.63f, 329.63f, 392f], [220f, 261.63f, 329.63f], [174.61f, 220f, 261.63f], [196f, 246.94f, 293.66f]];
        const float ChordSeconds = 2f;
        var samples = new float[(int)(SampleRate * ChordSeconds * chords.Length)];
        int perChord = (int)(SampleRate * ChordSeconds);
        for (int c = 0; c < chords.Length; c++)
            for (int i = 0; i < perChord; i++)
            {
                float t = (float)i / SampleRate;
                float envelope = MathF.Sin(MathF.PI * i / perChord);
                float v = 0;
                foreach (float f in chords[c]) v += MathF.Sin(2 * MathF.PI * f * t) + 0.2f * MathF.Sin(4 * MathF.PI * f * t);
                samples[c * perChord + i] = v / (chords[c].Length * 1.2f) * envelope * envelope * 0.6f;
            }
        return Normalise(samples, 0.35f);
    }

    // Each tone: start and length in seconds, frequency, loudness; a quick attack and an exponential fall.
    private static float[] Tones(float seconds, params (float Start, float Length, float Hz, float Gain)[] tones)
    {
        var samples = new float[(int)(SampleRate * seconds)];
        foreach (var (start, length, hz, gain) in tones)
        {
            int from = (int)(start * SampleRate), count = (int)(length * SampleRate);
            for (int i = 0; i < count && from + i < samples.Length; i++)
            {
                float t = (float)i / SampleRate;
                float envelope = Math.Min(1f, i / (0.004f * SampleRate)) * MathF.Exp(-5f * t / length) * (1f - (float)i / count);
                samples[from + i] += gain * envelope * (MathF.Sin(2 * MathF.PI * hz * t) + 0.25f * MathF.Sin(4 * MathF.PI * hz * t));
            }
        }
        return samples;
    }

    private static float[] Sweep(float seconds, float fromHz, float toHz)
    {
        var samples = new float[(int)(SampleRate * seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float u = (float)i / samples.Length;
            phase += 2 * Math.PI * (fromHz * MathF.Pow(toHz / fromHz, u)) / SampleRate;
            float envelope = Math.Min(1f, u * 20f) * (1f - u);
            samples[i] = envelope * (float)Math.Sin(phase);
        }
        return samples;
    }

    private static float[] Normalise(float[] samples, float peak)
    {
        float max = samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
        if (max > 0)
            for (int i = 0; i < samples.Length; i++) samples[i] *= peak / max;
        return samples;
    }
}
