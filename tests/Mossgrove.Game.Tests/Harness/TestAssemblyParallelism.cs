// The game keeps process-wide statics (the controller instance, the settings snapshot, the one
// random generator, the resource root, log sinks); tests that build the game scene would see
// other tests change them mid-run, so the assembly runs its tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
