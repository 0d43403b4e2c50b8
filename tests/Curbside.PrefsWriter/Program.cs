using System.Diagnostics;
using System.Globalization;
using Curbside.Platform.Storage;

// Writes frames to the preference store of a folder until it is killed, for the store's crash tests:
// every frame sets the keys "Frame" (int), "FrameFloat" (float), "FrameText" (string) and a set of filler
// ints to the frame number, flushes, then prints the frame number. It continues from the stored frame.
// Usage: Curbside.PrefsWriter <folder> [seconds to run, default 60]
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Curbside.PrefsWriter <folder> [seconds]");
    return 2;
}
var seconds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 60;
var store = PreferenceStore.Open(new DataFolder(args[0]));
var fillers = Enumerable.Range(0, 50).Select(i => "Filler" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
var frame = store.GetInt("Frame");
var clock = Stopwatch.StartNew();
while (clock.Elapsed.TotalSeconds < seconds)
{
    frame++;
    store.SetInt("Frame", frame);
    store.SetFloat("FrameFloat", frame);
    store.SetString("FrameText", frame.ToString(CultureInfo.InvariantCulture));
    foreach (var filler in fillers)
        store.SetInt(filler, frame);
    store.Flush();
    Console.WriteLine(frame.ToString(CultureInfo.InvariantCulture));
}
return 0;
