/*
 * Turns enum values into finished audio clips by mixing notes and noise in code.
 * PrepareInBackground starts one worker task per effect and per music loop and stores the tasks in
 * two arrays indexed by enum value. Build and BuildMusic take a task out of its slot and wait for
 * it, or synthesize on the calling thread when the slot is empty. Each recipe method makes its own
 * Synth, layers sounds into its buffer and returns the levelled samples from Finish, so recipes
 * share no mutable state and can run side by side. Calling PrepareInBackground first only saves
 * time; the samples come out the same without it.
 */
using Engine.Audio;

/// <summary>
/// Synthesizes every sound effect and the two music loops as PCM clips. Effects are short and
/// soft-edged; unit hits differ by weapon (metal clang, spear thrust, thrown javelin, charging
/// cavalry, heavy paladin blow). Built once at start-up; the same input always gives the same clip.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Indexed by the numeric value of the sound. A null slot means the clip was already taken or
    /// the enum has no such value; the empty array means nothing has been prepared yet.
    /// </summary>
    private static Task<AudioClip>?[] _prepared = [];
    private static Task<AudioClip>?[] _preparedMusic = [];
    /// <summary>
    /// 0 until the first PrepareInBackground call, then 1. It is an int so that
    /// Interlocked.Exchange can test and set it in one step.
    /// </summary>
    private static int _preparing;

    /// <summary>
    /// Starts making every effect and both music loops on worker threads (they are independent),
    /// so the main scene, built after the loading screen, finds them made. Each clip made this way
    /// is handed out once; later calls do nothing.
    /// </summary>
    public static void PrepareInBackground()
    {
        // Once per process: the main scene keeps the clips it takes for every later reload.
        if (Interlocked.Exchange(ref _preparing, 1) == 1)
        {
            return;
        }

        SoundManager.Sound[] sounds = Enum.GetValues<SoundManager.Sound>();
        // Enum.GetValues sorts by value, so the last entry is the highest and one more than it
        // gives every value a slot. Gaps in the numbering simply stay null.
        var prepared = new Task<AudioClip>?[(int)sounds[^1] + 1];
        foreach (SoundManager.Sound sound in sounds)
        {
            // An exception in a recipe stays inside its task and only surfaces when Build asks for
            // that sound.
            prepared[(int)sound] = Task.Run(() => Synthesize(sound));
        }

        MusicTrack[] tracks = Enum.GetValues<MusicTrack>();
        var music = new Task<AudioClip>?[(int)tracks[^1] + 1];
        foreach (MusicTrack track in tracks)
        {
            music[(int)track] = Task.Run(() => SynthesizeMusic(track));
        }

        // Assigned only once all slots are filled. A Build that runs before this point sees the
        // old empty array and synthesizes its own clip, so it never meets a half-filled one.
        _prepared = prepared;
        _preparedMusic = music;
    }

    /// <summary>
    /// Drops the stored tasks and re-arms the flag so that preparation can run again. Tasks already
    /// running are not cancelled; their results are just no longer reachable from here.
    /// </summary>
    internal static void ResetForTests()
    {
        _prepared = [];
        _preparedMusic = [];
        _preparing = 0;
    }

    /// <summary>
    /// Returns the prepared clip the first time a sound is asked for and a newly synthesized one on
    /// later calls, so a caller that needs the clip again should keep it.
    /// </summary>
    public static AudioClip Build(SoundManager.Sound sound)
    {
        Task<AudioClip>?[] prepared = _prepared;
        int index = (int)sound;
        // The unsigned comparison rejects negative indexes as well as those past the end. Swapping
        // in null lets exactly one of several concurrent callers win the task and also releases
        // the array's hold on the clip.
        if ((uint)index < (uint)prepared.Length && Interlocked.Exchange(ref prepared[index], null) is { } made)
        {
            // Blocks until the worker is done if it is still running, and rethrows a recipe's own
            // exception rather than an AggregateException.
            return made.GetAwaiter().GetResult();
        }

        return Synthesize(sound);
    }

    /// <summary>
    /// Runs on worker threads as well as on the caller's. A new sound needs an arm here, otherwise
    /// its prepared task fails and Build throws.
    /// </summary>
    private static AudioClip Synthesize(SoundManager.Sound sound)
    {
        float[] pcm = sound switch
        {
            SoundManager.Sound.SpendGold => SpendGold(),
            SoundManager.Sound.BattleStart => BattleStart(),
            SoundManager.Sound.BattleVictory => BattleVictory(),
            SoundManager.Sound.BattleDefeat => BattleDefeat(),
            SoundManager.Sound.Booster => Booster(),
            SoundManager.Sound.BtnClick1 => Click(),
            SoundManager.Sound.Spin => Spin(),
            SoundManager.Sound.RewardClaim => RewardClaim(),
            SoundManager.Sound.CavalryAttack => CavalryHit(),
            SoundManager.Sound.SpearmanAttack => SpearHit(),
            SoundManager.Sound.SwordmanAttack => SwordHit(),
            SoundManager.Sound.JavelinAttack => JavelinHit(),
            SoundManager.Sound.PaladinAttack => PaladinHit(),
            SoundManager.Sound.ArcherAttack => ArcherShot(),
            SoundManager.Sound.TowerAttack => TowerShot(),
            SoundManager.Sound.CSkill1 => SummonHorn(),
            SoundManager.Sound.CSkill2 => Freeze(),
            SoundManager.Sound.CSkill3 => MeteorImpact(),
            SoundManager.Sound.SkillReady => SkillReady(),
            SoundManager.Sound.RankUp => RankUp(),
            SoundManager.Sound.Stamina => Stamina(),
            _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "No sound is made for this value."),
        };
        return new AudioClip(sound.ToString(), pcm, Synth.SampleRate);
    }

    /// <summary>
    /// Follows the same take-once path as Build, with the music array.
    /// </summary>
    public static AudioClip BuildMusic(MusicTrack track)
    {
        Task<AudioClip>?[] prepared = _preparedMusic;
        int index = (int)track;
        if ((uint)index < (uint)prepared.Length && Interlocked.Exchange(ref prepared[index], null) is { } made)
        {
            return made.GetAwaiter().GetResult();
        }

        return SynthesizeMusic(track);
    }

    private static AudioClip SynthesizeMusic(MusicTrack track) => track switch
    {
        MusicTrack.Home => new AudioClip("music_home", HomeLoop(), Synth.SampleRate),
        MusicTrack.Battle => new AudioClip("music_battle", BattleLoop(), Synth.SampleRate),
        _ => throw new ArgumentOutOfRangeException(nameof(track)),
    };

    /// <summary>
    /// Semitones are counted from A4: N(0) is 440 Hz, N(-9) is middle C at about 262 Hz and N(3) is
    /// the C above it at about 523 Hz.
    /// </summary>
    private static float N(int semis) => Synth.Note(semis);

    /// <summary>
    /// Shows the pattern of the effects: length in seconds and a noise seed, layers added at their
    /// start times, then Finish. Layers sum, but all noise in a clip comes from one seeded stream,
    /// so reordering noise or pluck calls changes the samples. Finish scales the loudest sample to
    /// 0.6 and then soft-clips, which lifts it to about 0.74.
    /// </summary>
    private static float[] SpendGold()
    {
        var s = new Synth(0.55f, 11);
        s.Bell(0f, 0.5f, N(22), 0.5f, 0.12f, 1f, 2.76f, 5.4f);
        s.Bell(0.07f, 0.45f, N(27), 0.45f, 0.15f, 1f, 2.76f, 5.4f);
        s.NoiseBurst(0f, 0.03f, 0.15f, 0.001f, 0.008f, 8000f, 8000f, 3000f);
        return s.Finish(0.6f);
    }

    private static float[] BattleStart()
    {
        var s = new Synth(1.3f, 12);
        s.Snare(0f, 0.25f);
        s.Tone(0.0f, 0.25f, N(-9), N(-9), 0.35f, 0.02f, 0.3f, 2);
        s.Tone(0.18f, 0.25f, N(-2), N(-2), 0.35f, 0.02f, 0.3f, 2);
        // The third note, C5 after C4 and G4, is held over a G4 and lands together with the kick
        // at 0.36 s.
        s.Tone(0.36f, 0.9f, N(3), N(3), 0.4f, 0.03f, 0.5f, 2, 0.004f);
        s.Tone(0.36f, 0.9f, N(-2), N(-2), 0.2f, 0.03f, 0.5f, 2);
        s.Kick(0.36f, 0.5f);
        return s.Finish(0.7f);
    }

    private static float[] BattleVictory()
    {
        var s = new Synth(2.0f, 13);
        int[] up = [-9, -5, -2, 3];
        for (int i = 0; i < up.Length; i++)
        {
            s.Tone(i * 0.14f, 0.35f, N(up[i]), N(up[i]), 0.3f, 0.01f, 0.25f, 2);
        }

        // The held chord enters at 0.6 s, while the last rising note (0.42 s to 0.77 s) still
        // sounds, so there is no gap. The -9 puts a C4 under the C5, E5 and G5.
        foreach (int n in new[] { 3, 7, 10, -9 })
        {
            s.Tone(0.6f, 1.4f, N(n), N(n), 0.22f, 0.04f, 0.7f, 2, 0.003f);
        }

        s.Bell(0.6f, 1.2f, N(15), 0.15f, 0.4f, 1f, 2f, 3f);
        s.Kick(0.6f, 0.4f);
        s.Snare(0.6f, 0.15f);
        return s.Finish(0.7f);
    }

    private static float[] BattleDefeat()
    {
        var s = new Synth(2.0f, 14);
        int[] down = [-2, -6, -9, -14];
        for (int i = 0; i < down.Length; i++)
        {
            // The last note starts at 0.96 s and would run to 2.16 s, past the 2 s buffer. Synth
            // drops the excess, and the edge fade in Finish keeps the cut from clicking.
            float len = i == down.Length - 1 ? 1.2f : 0.4f;
            // Each note sags by 1 percent, about a sixth of a semitone, while the sine an octave
            // below holds its pitch.
            s.Tone(i * 0.32f, len, N(down[i]), N(down[i]) * 0.99f, 0.35f, 0.03f, i == down.Length - 1 ? 0.6f : 0.3f, 1, 0.006f);
            s.Tone(i * 0.32f, len, N(down[i] - 12), N(down[i] - 12), 0.2f, 0.03f, 0.4f, 0);
        }

        s.Kick(0.96f, 0.3f);
        return s.Finish(0.6f);
    }

    private static float[] Booster()
    {
        var s = new Synth(1.0f, 15);
        s.Tone(0f, 0.9f, 220f, 880f, 0.3f, 0.05f, 0.5f, 2, 0.02f);
        // Stays a fifth above the first tone all the way, because both glide by the same factor of
        // four.
        s.Tone(0f, 0.9f, 330f, 1320f, 0.15f, 0.05f, 0.5f, 1);
        s.NoiseBurst(0f, 0.8f, 0.2f, 0.2f, 0.3f, 800f, 6000f, 500f);
        return s.Finish(0.65f);
    }

    private static float[] Click()
    {
        var s = new Synth(0.08f, 16);
        s.Tone(0f, 0.07f, 1200f, 700f, 0.5f, 0.001f, 0.018f, 0);
        s.NoiseBurst(0f, 0.01f, 0.2f, 0.0005f, 0.003f, 5000f, 5000f, 1500f);
        return s.Finish(0.5f);
    }

    private static float[] Spin()
    {
        var s = new Synth(1.6f, 17);
        float t = 0f;
        float gap = 0.045f;
        // Each gap is 6 percent longer than the one before, so the ticks slow down like a wheel.
        // Tick n starts at 0.75 * (1.06^n - 1) seconds, which gives 19 ticks, the last at about
        // 1.39 s. The limit of 1.5 s leaves room for a whole tick in the buffer.
        while (t < 1.5f)
        {
            s.Tone(t, 0.03f, 1900f, 1500f, 0.3f, 0.001f, 0.008f, 1);
            s.NoiseBurst(t, 0.01f, 0.15f, 0.0005f, 0.003f, 6000f, 6000f, 2000f);
            t += gap;
            gap *= 1.06f;
        }

        return s.Finish(0.5f);
    }

    private static float[] RewardClaim()
    {
        var s = new Synth(1.1f, 18);
        int[] notes = [3, 7, 10, 15, 19];
        for (int i = 0; i < notes.Length; i++)
        {
            // The 3.01 ratio sits just off a true third harmonic, which keeps the partials from
            // locking into one plain tone.
            s.Bell(i * 0.07f, 0.7f, N(notes[i]), 0.3f, 0.2f, 1f, 2f, 3.01f);
        }

        s.NoiseBurst(0.3f, 0.6f, 0.06f, 0.05f, 0.2f, 9000f, 9000f, 6000f);
        return s.Finish(0.6f);
    }

    private static float[] CavalryHit()
    {
        // Heavy, low: a charging impact with a hoof double-thud.
        var s = new Synth(0.45f, 19);
        s.Tone(0f, 0.3f, 120f, 50f, 0.6f, 0.002f, 0.09f);
        s.Tone(0.09f, 0.25f, 100f, 45f, 0.4f, 0.002f, 0.07f);
        s.NoiseBurst(0f, 0.2f, 0.35f, 0.001f, 0.05f, 1500f, 400f);
        s.Bell(0.005f, 0.25f, 520f, 0.12f, 0.06f, 1f, 2.3f);
        return s.Finish(0.65f);
    }

    private static float[] SpearHit()
    {
        // A quick rising thrust and a wooden knock.
        var s = new Synth(0.35f, 20);
        s.NoiseBurst(0f, 0.14f, 0.35f, 0.03f, 0.05f, 900f, 4000f, 600f);
        // The knock starts at 0.1 s, after the noise has peaked at 0.03 s, so the thrust is heard
        // before the contact.
        s.Tone(0.1f, 0.15f, 420f, 260f, 0.45f, 0.001f, 0.035f, 1);
        s.NoiseBurst(0.1f, 0.05f, 0.25f, 0.001f, 0.012f, 2500f, 1200f);
        return s.Finish(0.6f);
    }

    private static float[] SwordHit()
    {
        // Steel on steel: bright inharmonic ring over a short noise strike.
        var s = new Synth(0.45f, 21);
        s.NoiseBurst(0f, 0.06f, 0.4f, 0.001f, 0.015f, 7000f, 2500f, 800f);
        s.Bell(0f, 0.42f, 1150f, 0.35f, 0.11f, 1f, 1.58f, 2.31f, 3.1f);
        s.Tone(0f, 0.12f, 220f, 140f, 0.25f, 0.001f, 0.03f);
        return s.Finish(0.6f);
    }

    private static float[] JavelinHit()
    {
        // Whistling throw that falls in pitch, ending in a dull stick.
        var s = new Synth(0.4f, 22);
        s.NoiseBurst(0f, 0.28f, 0.3f, 0.05f, 0.12f, 3000f, 900f, 700f);
        s.Tone(0f, 0.26f, 1500f, 700f, 0.12f, 0.04f, 0.1f);
        // Starts just before the whistle ends at 0.26 s, so flight runs straight into impact.
        s.Tone(0.25f, 0.12f, 300f, 180f, 0.4f, 0.001f, 0.03f, 1);
        return s.Finish(0.55f);
    }

    private static float[] PaladinHit()
    {
        // A hammer-and-shield blow: deep boom under a broad clang.
        var s = new Synth(0.6f, 23);
        s.Tone(0f, 0.45f, 90f, 40f, 0.6f, 0.002f, 0.14f);
        s.Bell(0f, 0.55f, 640f, 0.3f, 0.16f, 1f, 1.47f, 2.09f, 2.56f);
        s.NoiseBurst(0f, 0.1f, 0.3f, 0.001f, 0.025f, 4000f, 1200f, 300f);
        return s.Finish(0.65f);
    }

    private static float[] ArcherShot()
    {
        var s = new Synth(0.4f, 24);
        // The string is a whole number of samples long: 22050 / 196 is cut to 112, so it sounds at
        // about 197 Hz.
        s.Pluck(0f, 0.3f, 196f, 0.6f, 0.985f, 0.55f);
        s.NoiseBurst(0.02f, 0.25f, 0.18f, 0.03f, 0.08f, 2500f, 5000f, 1500f);
        return s.Finish(0.5f);
    }

    private static float[] TowerShot()
    {
        // A heavier crossbow: lower twang, a ratchet click and a thunk.
        var s = new Synth(0.45f, 25);
        s.NoiseBurst(0f, 0.02f, 0.3f, 0.0005f, 0.005f, 5000f, 5000f, 2000f);
        s.Pluck(0.01f, 0.35f, 110f, 0.6f, 0.98f, 0.6f);
        s.Tone(0.01f, 0.12f, 160f, 80f, 0.4f, 0.001f, 0.035f);
        s.NoiseBurst(0.05f, 0.3f, 0.15f, 0.03f, 0.1f, 1800f, 3500f, 900f);
        return s.Finish(0.55f);
    }

    private static float[] SummonHorn()
    {
        var s = new Synth(1.6f, 26);
        s.Tone(0f, 0.55f, N(-21), N(-21), 0.4f, 0.06f, 0.5f, 2, 0.004f);
        s.Tone(0.5f, 1.0f, N(-14), N(-14), 0.45f, 0.06f, 0.6f, 2, 0.005f);
        // Repeats the first note quietly under the second, so the call ends on an open fifth.
        s.Tone(0.5f, 1.0f, N(-21), N(-21), 0.2f, 0.06f, 0.6f, 2);
        s.Kick(0.5f, 0.35f);
        return s.Finish(0.65f);
    }

    private static float[] Freeze()
    {
        var s = new Synth(1.4f, 27);
        foreach (float f in new[] { 1760f, 2217f, 2637f, 3520f })
        {
            // All four sines fall by the same 6 percent, a little over a semitone, so the chord
            // keeps its intervals as it sinks.
            s.Tone(0f, 1.3f, f, f * 0.94f, 0.12f, 0.1f, 0.5f, 0, 0.01f);
        }

        s.NoiseBurst(0f, 1.2f, 0.25f, 0.15f, 0.45f, 8000f, 3000f, 3000f);
        s.Bell(0.05f, 0.8f, N(24), 0.2f, 0.25f, 1f, 2.76f);
        return s.Finish(0.55f);
    }

    private static float[] MeteorImpact()
    {
        var s = new Synth(1.8f, 28);
        // The incoming rush swells until 0.2 s, just ahead of the boom and blast that start
        // together at 0.25 s.
        s.NoiseBurst(0f, 0.3f, 0.2f, 0.2f, 0.1f, 2000f, 5000f, 300f);
        s.Tone(0.25f, 1.3f, 90f, 28f, 0.7f, 0.003f, 0.35f);
        s.NoiseBurst(0.25f, 1.5f, 0.7f, 0.002f, 0.35f, 2500f, 150f);
        s.NoiseBurst(0.3f, 1.2f, 0.2f, 0.05f, 0.3f, 6000f, 1500f, 2000f);
        return s.Finish(0.75f);
    }

    private static float[] SkillReady()
    {
        var s = new Synth(0.7f, 29);
        s.Bell(0f, 0.35f, N(10), 0.35f, 0.12f, 1f, 2f, 3f);
        s.Bell(0.12f, 0.55f, N(15), 0.35f, 0.18f, 1f, 2f, 3f);
        return s.Finish(0.55f);
    }

    private static float[] RankUp()
    {
        var s = new Synth(1.5f, 30);
        int[] run = [-9, -5, -2, 3, 7];
        for (int i = 0; i < run.Length; i++)
        {
            s.Tone(i * 0.09f, 0.3f, N(run[i]), N(run[i]), 0.25f, 0.005f, 0.15f, 2);
        }

        // The chord at 0.47 s overlaps the last note of the run, which lasts from 0.36 s to 0.66
        // s.
        foreach (int n in new[] { 3, 7, 10, 15 })
        {
            s.Tone(0.47f, 1.0f, N(n), N(n), 0.18f, 0.02f, 0.45f, 2, 0.003f);
        }

        s.Bell(0.47f, 1.0f, N(22), 0.2f, 0.3f, 1f, 2.76f);
        s.NoiseBurst(0.47f, 0.9f, 0.06f, 0.05f, 0.3f, 9000f, 9000f, 6000f);
        return s.Finish(0.65f);
    }

    private static float[] Stamina()
    {
        var s = new Synth(0.35f, 31);
        s.Tone(0f, 0.15f, 500f, 1100f, 0.4f, 0.005f, 0.06f, 0);
        s.Tone(0.1f, 0.2f, 900f, 1500f, 0.3f, 0.005f, 0.07f, 0);
        return s.Finish(0.5f);
    }

    private static float[] HomeLoop()
    {
        // 90 bpm, 8 bars of 4/4: C - Am - F - G twice, soft pad, harp arpeggio, round bass.
        const float beat = 60f / 90f;
        float bar = beat * 4f;
        // Eight bars of about 2.67 s make a loop of about 21.3 s. Wrap must be set before anything
        // is written, since notes running past the end are folded onto the start as they are
        // added.
        var s = new Synth(bar * 8f, 40) { Wrap = true };
        // One row per bar, lowest note first; the bass and the arpeggio rely on c[0] being the
        // root.
        int[][] chords = [[-9, -5, -2], [-12, -9, -5], [-16, -12, -9], [-14, -10, -7]];
        for (int b = 0; b < 8; b++)
        {
            int[] c = chords[b % 4];
            float t0 = b * bar;
            foreach (int n in c)
            {
                // Pads last 5 percent longer than a bar so that chords overlap. In bar eight that
                // tail wraps into bar one, which hides the seam.
                s.Tone(t0, bar * 1.05f, N(n), N(n), 0.08f, 0.4f, 2.5f, 1, 0.002f);
            }

            s.Tone(t0, beat * 1.8f, N(c[0] - 12), N(c[0] - 12), 0.22f, 0.01f, 0.6f, 0);
            s.Tone(t0 + (beat * 2f), beat * 1.8f, N(c[0] - 12), N(c[0] - 12), 0.16f, 0.01f, 0.5f, 0);
            // Root, third, fifth, third, an octave above the pad. Eight half-beat plucks play it
            // twice per bar.
            int[] arp = [c[0] + 12, c[1] + 12, c[2] + 12, c[1] + 12];
            for (int k = 0; k < 8; k++)
            {
                s.Pluck(t0 + (k * beat * 0.5f), beat * 1.2f, N(arp[k % 4]), 0.18f, 0.996f, 0.5f);
            }
        }

        // No edge fade here, because it would make a dip in volume each time the loop comes round.
        return s.Finish(0.45f, false);
    }

    private static float[] BattleLoop()
    {
        // 124 bpm, 8 bars in A minor: drums, driving bass, brass riff.
        const float beat = 60f / 124f;
        float bar = beat * 4f;
        var s = new Synth(bar * 8f, 41) { Wrap = true };
        // Root of each bar, in semitones from A4: A, A, F, G, A, A, D, E. The bass plays an octave
        // below these and the riff an octave above.
        int[] roots = [-12, -12, -16, -14, -12, -12, -19, -17];
        int[] riff = [0, 3, 7, 5, 3, 0, -2, 0];
        for (int b = 0; b < 8; b++)
        {
            float t0 = b * bar;
            for (int k = 0; k < 4; k++)
            {
                float t = t0 + (k * beat);
                // Beats one and three get the strong kick; two and four get a softer one under the
                // snare. The hat falls halfway between beats.
                s.Kick(t, k % 2 == 0 ? 0.5f : 0.3f);
                if (k % 2 == 1)
                {
                    s.Snare(t, 0.25f);
                }

                s.Hat(t + (beat * 0.5f), 0.08f);
            }

            for (int k = 0; k < 8; k++)
            {
                // Every fourth half-beat note jumps up a fifth: with root -12 the bar plays -24,
                // -24, -24, -17, twice.
                int n = roots[b] - 12 + (k % 4 == 3 ? 7 : 0);
                s.Tone(t0 + (k * beat * 0.5f), beat * 0.45f, N(n), N(n), 0.22f, 0.005f, 0.12f, 2);
            }

            // Odd indexes, the second bar of each pair, carry the riff; the others hold the root
            // and the minor third above it.
            if (b % 2 == 1)
            {
                for (int k = 0; k < riff.Length; k++)
                {
                    int n = roots[b] + riff[k] + 12;
                    s.Tone(t0 + (k * beat * 0.5f), beat * 0.5f, N(n), N(n), 0.12f, 0.01f, 0.2f, 2, 0.003f);
                }
            }
            else
            {
                s.Tone(t0, bar, N(roots[b] + 12), N(roots[b] + 12), 0.08f, 0.2f, 1.5f, 2, 0.003f);
                s.Tone(t0, bar, N(roots[b] + 15), N(roots[b] + 15), 0.06f, 0.2f, 1.5f, 2, 0.003f);
            }
        }

        // Left unfaded so that the kick on the first beat keeps its full attack when the loop
        // restarts.
        return s.Finish(0.5f, false);
    }
}
