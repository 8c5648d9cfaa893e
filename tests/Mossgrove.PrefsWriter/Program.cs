using Mossgrove.Platform.Storage;
using Mossgrove.PrefsWriter;

// Writes the preference store in a tight loop until killed; the kill test checks that every
// state it leaves behind is whole. Each write pairs a counter with a long text naming it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Mossgrove.PrefsWriter <data directory>");
    return 2;
}

var store = PreferenceStore.Open(args[0]);
var counter = store.GetInt(PrefsWriterKeys.COUNTER);
Console.WriteLine("writing");
while (true)
{
    counter++;
    store.SetInt(PrefsWriterKeys.COUNTER, counter);
    store.SetString(PrefsWriterKeys.TEXT, PrefsWriterKeys.TextFor(counter));
    store.Flush();
}
