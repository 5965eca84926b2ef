// Each test is a run of its own, with a hidden window of its own, so the classes of a project run side by side, a
// class's tests one after another. The projects run side by side too, each in a process: more threads than these
// only add switching on a machine whose every core is already taken.
[assembly: CollectionBehavior(MaxParallelThreads = 6)]
