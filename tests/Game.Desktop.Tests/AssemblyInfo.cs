// The window tests share one X display: one pointer, one keyboard focus, and no compositor, so a window's
// picture read back from the server shows whatever window lies over it. They run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
