// The engine keeps a few process-wide statics (the one random generator, the font cache, the
// screen size, log sinks); tests that read them would see other tests change them mid-run, so
// the assembly runs its tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
