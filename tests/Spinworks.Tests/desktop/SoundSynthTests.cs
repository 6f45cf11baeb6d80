/*
 * Checks the generated sounds as plain sample arrays, with no audio device. Each SoundCue's effect
 * is measured for length, loudness and clean ends, the music loop for its length and its join, and
 * WavEncoder's bytes are read back field by field.
 */
using System.Buffers.Binary;
using Spinworks.Desktop;
using Spinworks.Platform;

namespace Spinworks.Tests.Desktop;

public sealed class SoundSynthTests
{
    /// <summary>
    /// Built from the enum, so a new cue is tested without a change here.
    /// </summary>
    public static TheoryData<SoundCue> Cues() => [.. Enum.GetValues<SoundCue>()];

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_effect_is_short_audible_bounded_and_free_of_clicks(SoundCue cue)
    {
        var samples = SoundSynth.Effect(cue);
        double seconds = (double)samples.Length / SoundSynth.SampleRate;
        Assert.InRange(seconds, 0.02, 0.5);
        // The root mean square measures the whole effect; a peak alone would let one loud sample
        // in silence pass as audible.
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > SoundSynth.Loudness(cue) / 10, $"{cue} is all but silent (rms {rms:0.0000})");
        // The loudest sample must come within a tenth of the cue's own loudness and not exceed it,
        // but for rounding.
        Assert.InRange(samples.Max(MathF.Abs), SoundSynth.Loudness(cue) * 0.9f, SoundSynth.Loudness(cue) + 1e-4f);
        Assert.All(samples, s => Assert.InRange(s, -SoundSynth.Peak - 1e-4f, SoundSynth.Peak + 1e-4f));
        // Starting or stopping away from zero clicks.
        Assert.InRange(Math.Abs(samples[0]), 0, 0.02);
        Assert.InRange(Math.Abs(samples[^1]), 0, 0.02);
    }

    [Fact]
    public void The_music_is_a_quiet_eight_second_loop_that_joins_without_a_jump()
    {
        var music = SoundSynth.MusicLoop();
        Assert.Equal(8 * SoundSynth.SampleRate, music.Length);
        Assert.InRange(music.Max(MathF.Abs), 0.2f, 0.3501f);
        // The last sample is followed by the first when the loop repeats, so these two must nearly
        // meet.
        Assert.True(Math.Abs(music[^1] - music[0]) < 0.01, "the loop jumps where it joins");
    }

    [Fact]
    public void A_wave_file_carries_the_samples_as_16_bit_mono_pcm()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 2f];
        var bytes = WavEncoder.Encode(samples, 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the 8 bytes of its own tag and length. The offsets after it are
        // those of the plain 44-byte header: channels at 22, sample rate at 24, data length at 40.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short[] pcm = [.. Enumerable.Range(0, samples.Length).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2)))];
        // Full scale is 32767 both ways: 0.5 gives 16383.5, rounded to 16384, and -1 gives -32767.
        // The 2 is held at 32767 instead of wrapping round.
        Assert.Equal([0, 16384, -16384, 32767, -32767, 32767], pcm.Select(v => (int)v));
    }
}
