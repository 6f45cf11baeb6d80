namespace Spinworks.Desktop;

/// <summary>Mono float samples as a 16-bit PCM WAV file in memory, the form raylib loads sounds from.</summary>
public static class WavEncoder
{
    public static byte[] Encode(float[] samples, int sampleRate)
    {
        using var stream = new MemoryStream(44 + samples.Length * 2);
        using (var w = new BinaryWriter(stream))
        {
            w.Write("RIFF"u8);
            w.Write(36 + samples.Length * 2);
            w.Write("WAVEfmt "u8);
            w.Write(16);
            w.Write((short)1);          // PCM
            w.Write((short)1);          // mono
            w.Write(sampleRate);
            w.Write(sampleRate * 2);    // bytes a second
            w.Write((short)2);          // bytes a frame
            w.Write((short)16);         // bits a sample
            w.Write("data"u8);
            w.Write(samples.Length * 2);
            foreach (float s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        }
        return stream.ToArray();
    }
}
