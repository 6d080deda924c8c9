using Engine.Audio;

namespace ClipMaker;

/// <summary>Writes the game's sound clips (assets/Audio) from code: the UI's effect sounds, the event music and
/// the phone's eight tracks and the trainee streamer's five songs.
/// Run from the repository root: <c>dotnet run --project tools/ClipMaker</c> (or give the assets folder). The
/// output is the same on every run.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var folder = Path.Combine(args.Length > 0 ? args[0] : "assets", "Audio");
        foreach (var (file, samples) in Clips())
        {
            var path = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, WavFile.Encode(samples, Synth.Rate, 1));
            Console.WriteLine($"{path}: {samples.Length / (double)Synth.Rate:0.000} s");
        }
        return 0;
    }

    public static IEnumerable<(string File, short[] Samples)> Clips()
    {
        yield return ("ui/click3.wav", Click());
        yield return ("ui/rollover1.wav", RollOver());
        yield return ("ui/misc-menu.wav", MenuChime());
        yield return ("ui/keypress1.wav", KeyPress());
        yield return ("ui/pickup-trash.wav", PickUp());
        yield return ("gobang/ber.wav", StonePlaced());
        yield return ("gobang/win.wav", GoBangWin());
        yield return ("gobang/lose.wav", GoBangLose());
        yield return ("gobang/draw.wav", GoBangDraw());
        yield return ("music/buy-house.wav", BuyHouse());
        yield return ("music/suxiao.wav", Suxiao());
        yield return ("chess/place.wav", ChessPlace());
        yield return ("chess/win.wav", ChessWin());
        yield return ("chess/lose.wav", ChessLose());
        foreach (var song in Songs.All()) yield return (song.File, Songs.Render(song));
        foreach (var song in Songs.Suxiao()) yield return (song.File, Songs.Render(song));
        yield return ("netbar/bgm1.wav", NetBarGroove());
        yield return ("netbar/bgm2.wav", NetBarNight());
    }

    // A round, soft button click: a bright tick over a short low body.
    private static short[] Click()
    {
        var s = new Synth(0.07);
        s.Partials(0, 1500, 0.07, 1, 0.001, (1, 1, 90), (2.01, 0.4, 140), (0.5, 0.35, 60));
        s.Tap(0, 0.008, 0.4, 0.5, 3);
        return s.Finish(0.6);
    }

    // Mounting or leaving the vehicle: two quick rising notes, a fifth apart (G5, D6).
    private static short[] RollOver()
    {
        var s = new Synth(0.18);
        s.Partials(0, Synth.Freq(79), 0.09, 1, 0.004, (1, 1, 18), (2, 0.3, 30));
        s.Partials(0.07, Synth.Freq(86), 0.11, 0.9, 0.004, (1, 1, 16), (2, 0.3, 28));
        return s.Finish(0.45);
    }

    // A menu chime: C6, E6 and G6 struck one after another as small bells.
    private static short[] MenuChime()
    {
        var s = new Synth(0.45);
        int[] notes = [84, 88, 91];
        for (var i = 0; i < notes.Length; i++)
            s.Partials(0.045 * i, Synth.Freq(notes[i]), 0.45 - 0.045 * i, 1, 0.002, (1, 1, 7), (2.76, 0.25, 14), (5.4, 0.08, 22));
        return s.Finish(0.45);
    }

    // One typed character: a dry little tap, quiet, since it repeats every tenth of a second.
    private static short[] KeyPress()
    {
        var s = new Synth(0.035);
        s.Tap(0, 0.03, 1, 0.35, 7);
        s.Partials(0, 420, 0.03, 0.5, 0.0005, (1, 1, 150));
        return s.Finish(0.4);
    }

    // Picking something up: an upward "bloop" and a small sparkle on top.
    private static short[] PickUp()
    {
        var s = new Synth(0.24);
        s.Glide(0, 330, 990, 0.14, 1);
        s.Partials(0.12, Synth.Freq(91), 0.12, 0.45, 0.002, (1, 1, 25), (2, 0.3, 40));
        return s.Finish(0.5);
    }

    // A chess piece set down on a wooden board: a dry knock with a short hollow body.
    private static short[] ChessPlace()
    {
        var s = new Synth(0.12);
        s.Tap(0, 0.02, 1, 0.6, 11);
        s.Partials(0, 520, 0.1, 0.7, 0.0008, (1, 1, 60), (1.9, 0.35, 90), (0.55, 0.4, 45));
        return s.Finish(0.7);
    }

    // A won game: a bright rising arpeggio, C5 E5 G5 C6, the last note ringing.
    private static short[] ChessWin()
    {
        var s = new Synth(1.0);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
            s.Partials(0.11 * i, Synth.Freq(notes[i]), 1.0 - 0.11 * i, 0.9, 0.003, (1, 1, 5), (2, 0.35, 8), (3, 0.12, 12));
        return s.Finish(0.5);
    }

    // A lost game: two soft falling notes, G4 then D4.
    private static short[] ChessLose()
    {
        var s = new Synth(0.9);
        s.Partials(0, Synth.Freq(67), 0.4, 0.8, 0.01, (1, 1, 6), (2, 0.25, 9));
        s.Partials(0.3, Synth.Freq(62), 0.6, 0.8, 0.01, (1, 1, 4), (2, 0.25, 7));
        return s.Finish(0.45);
    }

    private static readonly (double Ratio, double Amp, double Decay)[] Piano = [(1, 1, 2.5), (2, 0.45, 4), (3, 0.2, 6), (4, 0.1, 8)];

    // The key of one's own home: a warm, hopeful loop in C major, 8 bars at 120 a minute, piano over a pad.
    private static short[] BuyHouse()
    {
        const double beat = 0.5;
        var s = new Synth(32 * beat, wrap: true);
        int[][] chords = [[60, 64, 67], [59, 62, 67], [57, 60, 64], [57, 60, 65], [60, 64, 67], [55, 59, 62], [53, 57, 60], [55, 59, 62]];
        int[] bass = [48, 47, 45, 41, 48, 43, 41, 43];
        (int Note, int Beats)[][] melody =
        [
            [(76, 1), (79, 1), (84, 1), (79, 1)], [(74, 1), (79, 1), (83, 1), (81, 1)],
            [(84, 1), (83, 1), (81, 1), (76, 1)], [(81, 2), (79, 1), (77, 1)],
            [(76, 1), (79, 1), (84, 1), (88, 1)], [(86, 1), (83, 1), (79, 1), (83, 1)],
            [(84, 1), (81, 1), (77, 1), (81, 1)], [(79, 2), (74, 2)],
        ];
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 4 * beat;
            s.Pad(at, 4 * beat, 0.22, chords[bar]);
            s.Partials(at, Synth.Freq(bass[bar]), 2 * beat, 0.35, 0.01, (1, 1, 1.5), (2, 0.3, 3));
            s.Partials(at + 2 * beat, Synth.Freq(bass[bar]), 2 * beat, 0.3, 0.01, (1, 1, 1.5), (2, 0.3, 3));
            var t = at;
            foreach (var (note, beats) in melody[bar])
            {
                s.Partials(t, Synth.Freq(note), beats * beat + 0.6, 0.3, 0.005, Piano);
                t += beats * beat;
            }
        }
        return s.Finish(0.35);
    }

    // The trainee's song: a quiet guitar picking in A minor with a soft flute on top, 8 bars at 100 a minute.
    private static short[] Suxiao()
    {
        const double beat = 0.6;
        var s = new Synth(32 * beat, wrap: true);
        int[][] chords = [[45, 52, 57, 60], [41, 48, 53, 57], [48, 52, 55, 60], [43, 50, 55, 59], [45, 52, 57, 60], [41, 48, 53, 57], [38, 50, 53, 57], [40, 52, 56, 59]];
        int[] picking = [0, 1, 2, 3, 2, 1, 2, 3];
        (int Note, int Beats)[][] melody =
        [
            [(76, 2), (81, 2)], [(81, 3), (79, 1)], [(79, 2), (76, 2)], [(74, 4)],
            [(76, 2), (81, 2)], [(84, 2), (81, 2)], [(77, 2), (81, 2)], [(80, 4)],
        ];
        var seed = 11;
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 4 * beat;
            for (var i = 0; i < picking.Length; i++)
                s.Pluck(at + i * beat / 2, chords[bar][picking[i]] + (picking[i] == 0 ? 0 : 12), 1.4, i == 0 ? 0.5 : 0.32, seed++);
            var t = at;
            foreach (var (note, beats) in melody[bar])
            {
                s.Partials(t, Synth.Freq(note), beats * beat, 0.16, 0.08, (1, 1, 0.6), (2, 0.12, 1.2), (3, 0.04, 2));
                t += beats * beat;
            }
        }
        return s.Finish(0.35);
    }

    // A stone set on the wooden board: a short woody knock.
    private static short[] StonePlaced()
    {
        var s = new Synth(0.12);
        s.Tap(0, 0.012, 0.9, 0.6, 5);
        s.Partials(0, 780, 0.1, 0.8, 0.0008, (1, 1, 60), (1.51, 0.45, 80), (2.3, 0.2, 110));
        return s.Finish(0.6);
    }

    // A won game: a bright rising arpeggio ending on a held chord (C5 E5 G5 C6).
    private static short[] GoBangWin()
    {
        var s = new Synth(1.1);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
            s.Partials(0.11 * i, Synth.Freq(notes[i]), 1.1 - 0.11 * i, 0.8, 0.004, Piano);
        return s.Finish(0.5);
    }

    // A lost game: two falling notes, soft (E4 then C4).
    private static short[] GoBangLose()
    {
        var s = new Synth(1.0);
        s.Partials(0, Synth.Freq(64), 0.5, 0.8, 0.01, Piano);
        s.Partials(0.35, Synth.Freq(60), 0.65, 0.8, 0.01, Piano);
        return s.Finish(0.45);
    }

    // A drawn game: one even fifth, neither bright nor sad (G4 and D5).
    private static short[] GoBangDraw()
    {
        var s = new Synth(0.9);
        s.Partials(0, Synth.Freq(67), 0.9, 0.7, 0.01, Piano);
        s.Partials(0, Synth.Freq(74), 0.9, 0.6, 0.01, Piano);
        return s.Finish(0.45);
    }

    // The net bar's busy hours: a bright synth-pop loop in D major, 8 bars at 128 a minute, plucked bass on the
    // beat, a stab on the off-beats and a square-ish lead.
    private static short[] NetBarGroove()
    {
        const double beat = 60.0 / 128;
        var s = new Synth(32 * beat, wrap: true);
        int[][] chords = [[62, 66, 69], [59, 62, 66], [55, 59, 62], [57, 61, 64], [62, 66, 69], [59, 62, 66], [55, 59, 62], [57, 61, 64]];
        int[] bass = [38, 35, 31, 33, 38, 35, 31, 33];
        (int Note, int Beats)[][] lead =
        [
            [(74, 1), (76, 1), (78, 2)], [(78, 1), (76, 1), (74, 2)], [(71, 1), (74, 1), (79, 2)], [(76, 3), (73, 1)],
            [(74, 1), (78, 1), (81, 2)], [(83, 1), (81, 1), (78, 2)], [(79, 1), (78, 1), (76, 2)], [(73, 2), (76, 2)],
        ];
        var seed = 31;
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 4 * beat;
            for (var b = 0; b < 4; b++)
            {
                s.Pluck(at + b * beat, bass[bar], beat * 0.9, 0.45, seed++);
                foreach (var n in chords[bar])
                    s.Partials(at + b * beat + beat / 2, Synth.Freq(n), beat * 0.35, 0.09, 0.003, (1, 1, 9), (3, 0.3, 14));
                s.Tap(at + b * beat, 0.02, 0.25, 0.3, seed++);
            }
            var t = at;
            foreach (var (note, beats) in lead[bar])
            {
                s.Partials(t, Synth.Freq(note), beats * beat * 0.95, 0.2, 0.01, (1, 1, 1.2), (3, 0.33, 2), (5, 0.2, 3));
                t += beats * beat;
            }
        }
        return s.Finish(0.35);
    }

    // The late shift: a calm electric-piano loop in F major over a pad, 8 bars at 92 a minute.
    private static short[] NetBarNight()
    {
        const double beat = 60.0 / 92;
        var s = new Synth(32 * beat, wrap: true);
        int[][] chords = [[53, 57, 60, 64], [50, 53, 57, 60], [46, 50, 53, 57], [48, 52, 55, 58], [53, 57, 60, 64], [50, 53, 57, 60], [46, 50, 53, 57], [48, 52, 55, 60]];
        (int Note, int Beats)[][] melody =
        [
            [(72, 2), (69, 1), (67, 1)], [(69, 3), (65, 1)], [(65, 2), (67, 1), (69, 1)], [(67, 4)],
            [(72, 1), (74, 1), (76, 2)], [(74, 2), (72, 2)], [(70, 1), (69, 1), (67, 2)], [(65, 4)],
        ];
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 4 * beat;
            s.Pad(at, 4 * beat, 0.16, chords[bar]);
            s.Partials(at, Synth.Freq(chords[bar][0] - 12), 4 * beat, 0.3, 0.01, (1, 1, 0.8), (2, 0.2, 1.6));
            var t = at;
            foreach (var (note, beats) in melody[bar])
            {
                s.Partials(t, Synth.Freq(note), beats * beat + 0.4, 0.24, 0.006, Piano);
                t += beats * beat;
            }
        }
        return s.Finish(0.35);
    }
}
