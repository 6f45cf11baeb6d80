using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// Plays what the game asked for each frame, at the player's volume, and keeps the music looping. The sounds are
/// synthesised when the player opens (see <see cref="SoundSynth"/>). Without an audio device it stays silent and
/// says so in one log line.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    // Copies of each effect, so a few can overlap (deliveries come in quick runs).
    private const int Voices = 4;

    private readonly Dictionary<SoundCue, Sound[]> _effects = [];
    private readonly Dictionary<SoundCue, int> _nextVoice = [];
    private readonly Sound _music;
    private readonly bool _ready;

    private SoundPlayer(LogSink log)
    {
        if (AudioProbe.HasOutput())
        {
            InitAudioDevice();
            _ready = IsAudioDeviceReady();
        }
        if (!_ready)
        {
            log.Write("warning", "no audio device: the game runs silent");
            return;
        }
        foreach (var cue in Enum.GetValues<SoundCue>())
        {
            var first = Load(SoundSynth.Effect(cue));
            _effects[cue] = [first, .. Enumerable.Range(1, Voices - 1).Select(_ => LoadSoundAlias(first))];
            _nextVoice[cue] = 0;
        }
        _music = Load(SoundSynth.MusicLoop());
    }

    public static SoundPlayer Open(LogSink log) => new(log);

    public bool IsReady => _ready;

    /// <summary>Plays the frame's requests and keeps the music going; with no device the requests are dropped.</summary>
    public void Update(Engine engine)
    {
        var requests = engine.Sounds.Take();
        if (!_ready) return;
        var p = engine.Preferences.Current;
        if (p.SoundOn && p.SoundVolume > 0)
            foreach (var request in requests) Play(request, p.SoundVolume);

        if (p.MusicOn && p.MusicVolume > 0)
        {
            SetSoundVolume(_music, p.MusicVolume);
            if (!IsSoundPlaying(_music)) PlaySound(_music);
        }
        else if (IsSoundPlaying(_music)) StopSound(_music);
    }

    private void Play(SoundRequest request, float volume)
    {
        var voices = _effects[request.Cue];
        int i = _nextVoice[request.Cue];
        _nextVoice[request.Cue] = (i + 1) % voices.Length;
        SetSoundPitch(voices[i], request.Pitch);
        SetSoundVolume(voices[i], volume);
        PlaySound(voices[i]);
    }

    private static Sound Load(float[] samples)
    {
        var wave = LoadWaveFromMemory(".wav", WavEncoder.Encode(samples, SoundSynth.SampleRate));
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        if (_ready)
        {
            foreach (var voices in _effects.Values)
            {
                for (int i = 1; i < voices.Length; i++) UnloadSoundAlias(voices[i]);
                UnloadSound(voices[0]);
            }
            UnloadSound(_music);
            CloseAudioDevice();
        }
    }
}
