// Each test is a run of its own, with a hidden window of its own, so the classes of a project run side by side, a
// class's tests one after another. The projects run side by side too, each in a process: more threads than these
// only add switching on a machine whose every core is already taken. The two projects with the most to do get twice
// as many, so that they are not left to end alone on a machine that the others have left idle.
#if MORE_TEST_THREADS
[assembly: CollectionBehavior(MaxParallelThreads = 12)]
#else
[assembly: CollectionBehavior(MaxParallelThreads = 6)]
#endif
