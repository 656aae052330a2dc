// Measures one recording of the game's output (raw 32-bit float, two channels interleaved, 48 kHz, as
// bench/audio.sh records it through a null sink) and prints one figure a line: SCENE NAME VALUE UNIT.
// The music is taken from one second after the first sound to one second before the quit's fade, so
// the start's fade-in and the end are left out of its figures; the mix peak covers the whole recording.
// usage: dotnet run bench/audio-levels.cs SCENE FILE
using System.Globalization;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: dotnet run bench/audio-levels.cs SCENE FILE");
    return 2;
}

const int rate = 48000;
const double silentBelow = 0.001; // −60 dBFS: before the first sound and after the last
const double digitalZero = 0.00003; // −90 dBFS: what a dropout falls to
var scene = args[0];
var bytes = File.ReadAllBytes(args[1]);
var samples = new float[bytes.Length / sizeof(float)];
Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
var frames = samples.Length / 2;
double Level(int frame) => Math.Max(Math.Abs(samples[2 * frame]), Math.Abs(samples[(2 * frame) + 1]));

var first = 0;
while (first < frames && Level(first) < silentBelow)
{
    first++;
}

var last = frames - 1;
while (last > first && Level(last) < silentBelow)
{
    last--;
}

if (last - first < 4 * rate)
{
    Console.Error.WriteLine($"{scene}: under 4 s of sound in {args[1]} ({(last - first) / (double)rate:F1} s); was the game heard at all?");
    return 1;
}

var from = first + rate;
var to = last - rate;
var sum = 0.0;
var musicPeak = 0.0;
for (var i = from; i < to; i++)
{
    sum += (samples[2 * i] * samples[2 * i]) + (samples[(2 * i) + 1] * samples[(2 * i) + 1]);
    musicPeak = Math.Max(musicPeak, Level(i));
}

var window = rate / 4;
var quietest = double.MaxValue;
for (var start = from; start + window <= to; start += window / 2)
{
    quietest = Math.Min(quietest, Rms(start, window));
}

// The longest stretch of digital silence while the music plays, a loop restarted late for one; a slow
// wave passing zero stays there a fraction of a millisecond, so shorter stretches are no gap.
var longestGap = 0;
var gapEnd = 0;
var run = 0;
for (var i = from; i < to; i++)
{
    run = Level(i) < digitalZero ? run + 1 : 0;
    if (run >= rate / 1000 && run > longestGap)
    {
        (longestGap, gapEnd) = (run, i);
    }
}

if (longestGap > 0)
{
    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene}: the longest gap ends {(gapEnd - first) / (double)rate:F2} s after the first sound"));
}

var mixPeak = 0.0;
for (var i = 0; i < frames; i++)
{
    mixPeak = Math.Max(mixPeak, Level(i));
}

// The quit's fade: from the last 10 ms that still held the music's level (within 6 dB) to the silence.
var musicRms = Math.Sqrt(sum / (2.0 * (to - from)));
var slice = rate / 100;
var held = last;
while (held > from && Rms(held - slice, slice) < musicRms / 2.0)
{
    held -= slice;
}

Print("music_rms_db", Db(musicRms), "dB");
Print("music_peak_db", Db(musicPeak), "dB");
Print("music_min_250ms_db", Db(quietest), "dB");
Print("loop_seam_gap_ms", longestGap * 1000.0 / rate, "ms");
Print("mix_peak_db", Db(mixPeak), "dB");
Print("quit_fade_ms", (last - held) * 1000.0 / rate, "ms");
return 0;

double Rms(int start, int count)
{
    var total = 0.0;
    for (var i = start; i < start + count; i++)
    {
        total += (samples[2 * i] * samples[2 * i]) + (samples[(2 * i) + 1] * samples[(2 * i) + 1]);
    }

    return Math.Sqrt(total / (2.0 * count));
}

static double Db(double level) => 20.0 * Math.Log10(Math.Max(level, 1e-10));

void Print(string name, double value, string unit) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene} {name} {value:F1} {unit}"));
