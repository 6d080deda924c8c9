namespace ClipMaker;

/// <summary>The phone's eight built-in tracks. Each is a song of its own: a key, a tempo and metre, a chord
/// progression, an accompaniment and a lead. The tune is written as two four-bar phrases, A and B, played in the
/// song's form (A A B A, A B A, ...) between a bar of introduction and a closing chord; the phrases are drawn once from a seeded walk over
/// the scale that lands on chord tones, so every run writes the same notes.</summary>
public static class Songs
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    private static readonly (double, double, double)[] Piano = [(1, 1, 2.5), (2, 0.45, 4), (3, 0.2, 6), (4, 0.1, 8)];
    private static readonly (double, double, double)[] ElectricPiano = [(1, 1, 1.6), (2, 0.25, 3), (4.01, 0.12, 7)];
    private static readonly (double, double, double)[] Flute = [(1, 1, 0.3), (2, 0.18, 0.6), (3, 0.06, 1)];
    private static readonly (double, double, double)[] Bell = [(1, 1, 3), (2.76, 0.35, 6), (5.4, 0.12, 10)];
    private static readonly (double, double, double)[] MusicBox = [(1, 1, 4), (3.0, 0.25, 9), (6.2, 0.08, 16)];
    private static readonly (double, double, double)[] Square = [(1, 1, 0.8), (3, 0.3, 1.2), (5, 0.15, 1.6), (7, 0.08, 2)];
    private static readonly (double, double, double)[] Cello = [(1, 1, 0.25), (2, 0.5, 0.4), (3, 0.25, 0.6), (4, 0.1, 0.8)];
    private static readonly (double, double, double)[] Bass = [(1, 1, 1.8), (2, 0.35, 3)];

    public enum Backing { Arpeggio, Pads, Waltz, Picking, Drive, MusicBox }

    /// <summary>One song. <paramref name="A"/> and <paramref name="B"/> are the phrases' chords, a chord a bar (MIDI
    /// notes, lowest the root); <paramref name="Rhythms"/> the lead's bar rhythms in beats, picked by the seed.</summary>
    public sealed record Song(string File, int Root, int[] Scale, double Bpm, int Beats, int[][] A, int[][] B,
        Backing Backing, (double, double, double)[] Lead, double LeadAttack, int Low, int High, double[][] Rhythms, int Seed,
        string Form = "AABA");

    public static IEnumerable<Song> All()
    {
        // 我独自闯荡: setting out alone; D major, a plucked guitar under a flute.
        yield return new("music/phone-0.wav", 62, Major, 112, 4,
            [[50, 57, 62, 66], [45, 57, 61, 64], [47, 54, 59, 62], [43, 55, 59, 62]],
            [[43, 55, 59, 62], [50, 57, 62, 66], [40, 52, 55, 59], [45, 57, 61, 64]],
            Backing.Arpeggio, Flute, 0.04, 69, 86, [[1, 1, 1, 1], [1.5, 0.5, 1, 1], [2, 1, 1], [1, 0.5, 0.5, 2]], 3);
        // 都市轻语: the city at night; F major sevenths, soft pads and an electric piano.
        yield return new("music/phone-1.wav", 65, Major, 84, 4,
            [[41, 57, 60, 64], [40, 55, 59, 62], [38, 53, 57, 60], [36, 52, 55, 59]],
            [[46, 57, 62, 65], [45, 55, 60, 64], [38, 53, 57, 60], [43, 53, 58, 62]],
            Backing.Pads, ElectricPiano, 0.006, 67, 84, [[1.5, 0.5, 2], [1, 1, 2], [0.5, 0.5, 1, 2], [3, 1]], 17, "ABA");
        // 午后微风: an afternoon breeze; a G major waltz with bells.
        yield return new("music/phone-2.wav", 67, Major, 144, 3,
            [[43, 59, 62, 67], [48, 60, 64, 67], [50, 57, 62, 66], [43, 59, 62, 67]],
            [[40, 59, 64, 67], [48, 60, 64, 67], [45, 57, 60, 64], [50, 57, 62, 66]],
            Backing.Waltz, Bell, 0.003, 71, 88, [[1, 1, 1], [2, 1], [1.5, 0.5, 1], [3]], 29, "AABAABBA");
        // 我来自平凡: an ordinary life; C major folk picking with a piano tune.
        yield return new("music/phone-3.wav", 60, Major, 96, 4,
            [[48, 55, 60, 64], [43, 55, 59, 62], [45, 57, 60, 64], [41, 53, 57, 60]],
            [[41, 53, 57, 60], [48, 55, 60, 64], [41, 53, 57, 60], [43, 55, 59, 62]],
            Backing.Picking, Piano, 0.004, 67, 84, [[1, 1, 2], [1, 1, 1, 1], [2, 2], [0.5, 0.5, 1, 2]], 41, "ABA");
        // 打工的艰辛: the hard shift; A minor, slow, a low bowed voice over dark pads.
        yield return new("music/phone-4.wav", 57, Minor, 76, 4,
            [[45, 57, 60, 64], [41, 57, 60, 65], [48, 55, 60, 64], [40, 56, 59, 64]],
            [[45, 57, 60, 64], [38, 57, 62, 65], [40, 56, 59, 64], [45, 57, 60, 64]],
            Backing.Pads, Cello, 0.12, 57, 72, [[2, 2], [3, 1], [1, 1, 2], [4]], 53, "ABA");
        // 热血赚钱路: hustling for money; E minor, fast, drums, a driving bass and a bright lead.
        yield return new("music/phone-5.wav", 64, Minor, 140, 4,
            [[40, 52, 55, 59], [36, 52, 55, 60], [43, 55, 59, 62], [38, 54, 57, 62]],
            [[36, 52, 55, 60], [38, 54, 57, 62], [40, 52, 55, 59], [47, 54, 59, 63]],
            Backing.Drive, Square, 0.004, 64, 83, [[0.5, 0.5, 1, 1, 1], [1, 0.5, 0.5, 2], [0.5, 0.5, 0.5, 0.5, 2], [1, 1, 1, 1]], 67);
        // Path to Lake Land: a walk to the water; D major pentatonic, guitar and pad under a flute.
        yield return new("music/phone-6.wav", 62, Pentatonic, 100, 4,
            [[50, 57, 62, 66], [43, 55, 59, 62], [50, 57, 62, 66], [45, 57, 61, 64]],
            [[47, 54, 59, 62], [43, 55, 59, 62], [50, 57, 62, 66], [45, 57, 61, 64]],
            Backing.Arpeggio, Flute, 0.05, 69, 86, [[2, 1, 1], [1, 1, 2], [1.5, 0.5, 2], [3, 1]], 79, "ABA");
        // Snowfall: snow on the roofs; B flat major, slow, a music box over a wide pad.
        yield return new("music/phone-7.wav", 70, Major, 76, 4,
            [[46, 62, 65, 70], [43, 62, 67, 70], [39, 58, 63, 67], [41, 57, 60, 65]],
            [[39, 58, 63, 67], [46, 62, 65, 70], [36, 55, 60, 63], [41, 57, 60, 65]],
            Backing.MusicBox, MusicBox, 0.002, 77, 94, [[1, 1, 2], [2, 2], [1, 1, 1, 1], [4]], 97, "ABA");
    }

    /// <summary>The trainee streamer's five songs, by song index; the phone plays them once they are released
    /// and in her playlist.</summary>
    public static IEnumerable<Song> Suxiao()
    {
        // 云和十九岁少年: a walk home under white clouds; A major, light picking under an electric piano.
        yield return new("music/suxiao-song-0.wav", 69, Major, 104, 4,
            [[45, 57, 61, 64], [40, 56, 59, 64], [42, 57, 61, 66], [38, 57, 62, 66]],
            [[38, 54, 57, 62], [45, 57, 61, 64], [47, 54, 59, 62], [40, 56, 59, 64]],
            Backing.Picking, ElectricPiano, 0.005, 69, 86, [[1, 1, 2], [0.5, 0.5, 1, 2], [1, 1, 1, 1], [3, 1]], 113);
        // 山风与白鸟: a white bird on the mountain wind; E flat major pentatonic, a waltz under a flute.
        yield return new("music/suxiao-song-1.wav", 63, Pentatonic, 132, 3,
            [[39, 58, 63, 67], [44, 60, 63, 68], [46, 58, 62, 65], [39, 58, 63, 67]],
            [[36, 55, 60, 63], [44, 60, 63, 68], [41, 56, 60, 65], [46, 58, 62, 65]],
            Backing.Waltz, Flute, 0.05, 70, 87, [[2, 1], [1, 1, 1], [1.5, 0.5, 1], [3]], 127, "AABAABA");
        // 第一次看海: skipping class to see the sea; B minor, fast, drums and a bright square lead.
        yield return new("music/suxiao-song-2.wav", 59, Minor, 150, 4,
            [[47, 59, 62, 66], [43, 59, 62, 67], [38, 57, 62, 66], [45, 57, 61, 64]],
            [[43, 59, 62, 67], [45, 57, 61, 64], [47, 59, 62, 66], [42, 58, 61, 66]],
            Backing.Drive, Square, 0.004, 66, 85, [[0.5, 0.5, 1, 2], [1, 1, 0.5, 0.5, 1], [0.5, 0.5, 0.5, 0.5, 1, 1], [2, 2]], 139, "AABAABBA");
        // 晚安星河: the milky way over grandmother's house; E major, slow, a music box over a wide pad.
        yield return new("music/suxiao-song-3.wav", 64, Major, 68, 4,
            [[40, 56, 59, 64], [45, 57, 61, 64], [44, 56, 59, 63], [47, 54, 59, 63]],
            [[37, 56, 61, 64], [45, 57, 61, 64], [40, 56, 59, 64], [47, 54, 59, 63]],
            Backing.MusicBox, MusicBox, 0.002, 76, 92, [[2, 2], [1, 1, 2], [3, 1], [4]], 151, "ABA");
        // 星光不问赶路人: thanks to every fan on the road; C major, bass and arpeggios under a piano anthem.
        yield return new("music/suxiao-song-4.wav", 60, Major, 92, 4,
            [[48, 55, 60, 64], [45, 57, 60, 64], [41, 57, 60, 65], [43, 55, 59, 62]],
            [[41, 57, 60, 65], [43, 55, 59, 62], [40, 55, 59, 64], [45, 57, 60, 64]],
            Backing.Arpeggio, Piano, 0.004, 67, 86, [[1, 1, 2], [1.5, 0.5, 1, 1], [1, 1, 1, 1], [2, 2]], 163, "AABA");
    }

    public static short[] Render(Song song)
    {
        var beat = 60.0 / song.Bpm;
        var bar = song.Beats * beat;
        var melodyA = Melody(song, song.A, song.Seed, closing: false);
        var melodyB = Melody(song, song.B, song.Seed + 1, closing: false);
        var melodyEnd = Melody(song, song.A, song.Seed, closing: true);
        var bars = 1 + 4 * song.Form.Length + 1;
        var s = new Synth(bars * bar + 2.5);
        Accompany(s, song, 0, song.A[0], beat);
        for (var p = 0; p < song.Form.Length; p++)
        {
            var isA = song.Form[p] == 'A';
            var chords = isA ? song.A : song.B;
            var tune = p == song.Form.Length - 1 ? melodyEnd : isA ? melodyA : melodyB;
            var phraseAt = (1 + 4 * p) * bar;
            for (var b = 0; b < 4; b++) Accompany(s, song, phraseAt + b * bar, chords[b], beat);
            foreach (var (at, note, beats) in tune)
                s.Partials(phraseAt + at * beat, Synth.Freq(note), beats * beat + 0.25, 0.34, song.LeadAttack, song.Lead);
        }
        var end = (bars - 1) * bar;
        var last = song.A[0];
        s.Pad(end, bar, 0.2, last[1..]);
        s.Partials(end, Synth.Freq(last[0]), bar + 1.5, 0.4, 0.01, Bass);
        s.Partials(end, Synth.Freq(song.Root + 12), bar + 1.5, 0.3, song.LeadAttack, song.Lead);
        return s.Finish(0.5, fadeOut: 1.2);
    }

    /// <summary>Four bars of lead: a rhythm a bar from the song's set, each bar opening on a chord tone near the
    /// last note and walking the scale in small steps; the closing phrase ends on the root, held.</summary>
    private static (double Beat, int Note, double Beats)[] Melody(Song song, int[][] chords, int seed, bool closing)
    {
        var random = new Random(seed);
        var notes = new List<(double, int, double)>();
        var pitch = Nearest(song, ChordTones(song, chords[0]), (song.Low + song.High) / 2);
        for (var b = 0; b < 4; b++)
        {
            var rhythm = b == 3 ? song.Rhythms[^1] : song.Rhythms[random.Next(song.Rhythms.Length)];
            var t = (double)b * song.Beats;
            for (var i = 0; i < rhythm.Length; i++)
            {
                if (i == 0) pitch = Nearest(song, ChordTones(song, chords[b]), pitch + random.Next(-2, 3));
                else pitch = Step(song, pitch, random.Next(-2, 3));
                if (closing && b == 3 && i == rhythm.Length - 1) pitch = Nearest(song, [song.Root % 12], pitch);
                notes.Add((t, pitch, rhythm[i]));
                t += rhythm[i];
            }
        }
        return notes.ToArray();
    }

    private static int[] ChordTones(Song song, int[] chord) => chord.Select(n => n % 12).Distinct().ToArray();

    /// <summary>The note of one of the pitch classes closest to <paramref name="near"/>, inside the lead's range.</summary>
    private static int Nearest(Song song, int[] pitchClasses, int near)
    {
        var best = song.Low;
        for (var n = song.Low; n <= song.High; n++)
            if (pitchClasses.Contains(n % 12) && Math.Abs(n - near) < Math.Abs(best - near)) best = n;
        return best;
    }

    /// <summary><paramref name="degrees"/> scale steps from a note, turned back at the ends of the range.</summary>
    private static int Step(Song song, int from, int degrees)
    {
        var scale = Enumerable.Range(song.Low, song.High - song.Low + 1)
            .Where(n => song.Scale.Contains(((n - song.Root) % 12 + 12) % 12)).ToList();
        var at = scale.IndexOf(scale.OrderBy(n => Math.Abs(n - from)).First());
        var to = at + degrees;
        if (to < 0 || to >= scale.Count) to = at - degrees;
        return scale[Math.Clamp(to, 0, scale.Count - 1)];
    }

    private static void Accompany(Synth s, Song song, double at, int[] chord, double beat)
    {
        var root = chord[0];
        var upper = chord[1..];
        var bar = song.Beats * beat;
        switch (song.Backing)
        {
            case Backing.Arpeggio:
                s.Partials(at, Synth.Freq(root), bar, 0.4, 0.01, Bass);
                for (var i = 0; i < song.Beats * 2; i++)
                    s.Pluck(at + i * beat / 2, upper[(i % 2 == 0 ? i / 2 : upper.Length - 1 - i / 2 % upper.Length) % upper.Length], 1.2, 0.3, song.Seed * 31 + i);
                s.Pad(at, bar, 0.08, upper);
                break;
            case Backing.Pads:
                s.Pad(at, bar, 0.2, upper);
                s.Partials(at, Synth.Freq(root), bar / 2, 0.4, 0.02, Bass);
                s.Partials(at + bar / 2, Synth.Freq(root), bar / 2, 0.32, 0.02, Bass);
                if (song.Bpm > 80)
                    for (var i = 0; i < song.Beats; i++) s.Tap(at + i * beat + beat / 2, 0.04, 0.12, 0.9, song.Seed + i);
                break;
            case Backing.Waltz:
                s.Partials(at, Synth.Freq(root), beat * 1.2, 0.45, 0.005, Piano);
                foreach (var n in upper)
                {
                    s.Partials(at + beat, Synth.Freq(n), beat * 0.9, 0.16, 0.005, Piano);
                    s.Partials(at + 2 * beat, Synth.Freq(n), beat * 0.9, 0.13, 0.005, Piano);
                }
                break;
            case Backing.Picking:
                int[] pattern = [0, 2, 1, 2, 0, 2, 1, 2];
                s.Pluck(at, root, bar, 0.42, song.Seed);
                s.Pluck(at + bar / 2, root + 7, bar / 2, 0.3, song.Seed + 1);
                for (var i = 0; i < pattern.Length; i++)
                    s.Pluck(at + i * beat / 2, upper[pattern[i] % upper.Length] + 12, 1.0, 0.24, song.Seed * 7 + i);
                break;
            case Backing.Drive:
                for (var i = 0; i < song.Beats * 2; i++)
                {
                    s.Partials(at + i * beat / 2, Synth.Freq(root + (i % 4 == 3 ? 12 : 0)), beat / 2 - 0.02, 0.38, 0.004, Square);
                    s.Tap(at + i * beat / 2, 0.03, i % 2 == 0 ? 0.12 : 0.2, 0.95, song.Seed + i);
                }
                for (var i = 0; i < song.Beats; i++)
                {
                    if (i % 2 == 0) s.Glide(at + i * beat, 140, 45, 0.16, 0.9);
                    else s.Tap(at + i * beat, 0.12, 0.5, 0.5, song.Seed + 100 + i);
                }
                s.Pad(at, bar, 0.1, upper);
                break;
            case Backing.MusicBox:
                s.Pad(at, bar, 0.18, [.. upper.Select(n => n - 12)]);
                s.Partials(at, Synth.Freq(root), bar, 0.3, 0.05, Bass);
                for (var i = 0; i < song.Beats * 2; i++)
                    s.Partials(at + i * beat / 2, Synth.Freq(upper[i % upper.Length] + 12), beat, 0.1, 0.002, MusicBox);
                break;
        }
    }
}
