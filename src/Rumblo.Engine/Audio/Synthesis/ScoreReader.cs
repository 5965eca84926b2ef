/*
 * Turns a score's text into a Score in one pass over its lines. Read makes a fresh reader, whose
 * fields carry the settings and tracks from one line to the next. Settings are accepted only above
 * the first track: a track fixes its step length from the tempo when it is created, and from then
 * on a line that starts no new track is read as that track's steps. Finish runs after the last
 * line, because a repeating track can be filled only once the longest track is known.
 */
using System.Globalization;

namespace Rumblo.Engine.Audio.Synthesis;

/// <summary>Reads the score format that content/sounds/README.md describes.</summary>
internal sealed class ScoreReader
{
    private readonly List<Track> _tracks = [];
    private SoundKind _kind;
    private float _tempo = 120;
    private float _echo;

    /// <exception cref="FormatException">Names the score and the line at fault.</exception>
    public static Score Read(string name, string text)
    {
        var reader = new ScoreReader();
        var lineNumber = 0;
        try
        {
            foreach (var line in text.TrimEnd().Split('\n'))
            {
                lineNumber++;
                var words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
                // A comment starts at a word that begins with "#", so the sharp in "F#5" survives.
                reader.ReadLine([.. words.TakeWhile(word => word[0] != '#')]);
            }
            // Inside the try, so that a score without notes is also reported by name, under the
            // number of its last line.
            return reader.Finish();
        }
        catch (FormatException exception)
        {
            throw new FormatException($"{name}.score, line {lineNumber}: {exception.Message}", exception);
        }
    }

    /// <summary>A decimal or a fraction, above zero.</summary>
    private static float Number(string word)
    {
        // "3/4" gives 0.75. Both halves pass the check below, so the divisor is above zero.
        if (word.Split('/') is [var above, var below])
            return Number(above) / Number(below);
        return float.TryParse(word, CultureInfo.InvariantCulture, out var number) && number is > 0 and < 1e6f
            ? number
            : throw new FormatException($"\"{word}\" is not a number above zero.");
    }

    private static float Hertz(string pitch)
    {
        // A letter's index is its distance in semitones above C; the dots hold the places of the
        // sharps.
        const string Semitones = "C.D.EF.G.A.B";
        if (pitch is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '8'])
            throw new FormatException($"\"{pitch}\" is not a pitch like C4, F#5 or Bb3.");

        var accidental = pitch[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        // Bb3 gives 11 - 1 - 12 = -2, which is eleven semitones below the A at 9, so 440 *
        // 2^(-11/12), or about 233 Hz.
        var semitone = Semitones.IndexOf(pitch[0]) + accidental + 12 * (pitch[^1] - '4');
        return 440 * MathF.Pow(2, (semitone - Semitones.IndexOf('A')) / 12f);
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["track", var instrument, .. var options]:
                _tracks.Add(new Track(Instrument.Named(instrument), 60 / _tempo, options));
                break;
            // Has to follow the "track" case, or a second track would be read as steps of the
            // first.
            case not null when _tracks.Count > 0:
                Array.ForEach(words, _tracks[^1].Read);
                break;
            case ["music"]:
                _kind = SoundKind.Music;
                break;
            case ["loop"]:
                _kind = SoundKind.Loop;
                break;
            case ["tempo", var tempo]:
                _tempo = Number(tempo);
                break;
            case ["echo", var echo]:
                _echo = Number(echo);
                break;
            default:
                throw new FormatException("Expected music, loop, tempo, echo or track.");
        }
    }

    private Score Finish()
    {
        // Without tracks the length is 0, and the lack of notes then throws below.
        var length = _tracks.Select(track => track.Length).DefaultIfEmpty().Max();
        Score.Note[] notes = [.. _tracks.SelectMany(track => track.NotesWithin(length))];
        return notes.Length > 0
            ? new Score(_kind, _echo, length, notes)
            : throw new FormatException("It has no notes.");
    }

    private sealed class Track
    {
        private readonly List<Score.Note> _notes = [];
        private readonly Instrument _instrument;
        private readonly float _stepSeconds;
        private readonly float _volume = 1;
        private readonly bool _repeats;
        private int _steps;
        /// <summary>
        /// Zero until a bar with steps in it has ended.
        /// </summary>
        private int _stepsInBar;
        private int _barStart;
        /// <summary>
        /// The index in _notes of the first note that a "-" would lengthen.
        /// </summary>
        private int _firstSounding;

        public Track(Instrument instrument, float beatSeconds, string[] options)
        {
            _instrument = instrument;
            _stepSeconds = beatSeconds;
            foreach (var option in options)
            {
                // A step is given in beats: at tempo 120 a beat lasts 0.5 s, so step=1/2 makes
                // steps of 0.25 s.
                if (option.Split('=') is ["step", var step])
                    _stepSeconds = beatSeconds * Number(step);
                else if (option.Split('=') is ["volume", var volume])
                    _volume = Number(volume);
                else if (option == "repeat")
                    _repeats = true;
                else
                    throw new FormatException($"\"{option}\" is not step=N, volume=N or repeat.");
            }
        }

        public float Length => _steps * _stepSeconds;

        public void Read(string word)
        {
            if (word == "|")
            {
                EndBar();
                return;
            }

            // A strike or a rest first moves _firstSounding past the notes so far. In "C4+E4 - .
            // -" the first "-" makes both notes two steps long; the second lengthens nothing, yet
            // still takes up a step.
            if (word == "-")
                Hold();
            else
                _firstSounding = _notes.Count;
            if (word is not ("-" or "."))
                Strike(word);
            // Counted last, because Strike takes Length, the time before this step, as the start
            // of its notes.
            _steps++;
        }

        /// <summary>
        /// A repeating track of 4 s in a score of 10 s gets three rounds, from 0, 4 and 8 s, less
        /// the notes that would start at 10 s or later. The hundredth of a step allows for
        /// rounding, which could otherwise let a surplus round's first note in at the very end. A
        /// track without steps has no length to divide by, so it gets one empty round.
        /// </summary>
        public IEnumerable<Score.Note> NotesWithin(float length) =>
            Enumerable
                .Range(0, _repeats && _steps > 0 ? Scalar.Ceiling(length / Length) : 1)
                .SelectMany(round => _notes.Select(note => note with { Start = note.Start + round * Length }))
                .Where(note => note.Start < length - _stepSeconds / 100);

        private void Strike(string word)
        {
            // The accent is split off first, so in "C4+E4>G4@1/2" it halves both notes, while the
            // glide belongs to the second alone.
            var (chord, accent) = word.Split('@') is [var pitches, var level] ? (pitches, Number(level)) : (word, 1);
            foreach (var note in chord.Split('+'))
            {
                var (from, to) = note.Split('>') is [var first, var last] ? (first, last) : (note, note);
                _notes.Add(new(_instrument, Length, _stepSeconds, Hertz(from), Hertz(to), _volume * accent));
            }
        }

        private void Hold()
        {
            for (var i = _firstSounding; i < _notes.Count; i++)
                _notes[i] = _notes[i] with { Held = _notes[i].Held + _stepSeconds };
        }

        private void EndBar()
        {
            var steps = _steps - _barStart;
            if (_stepsInBar > 0 && steps != _stepsInBar)
                throw new FormatException($"A bar has {steps} steps where the track's first has {_stepsInBar}.");
            (_stepsInBar, _barStart) = (steps, _steps);
        }
    }
}
