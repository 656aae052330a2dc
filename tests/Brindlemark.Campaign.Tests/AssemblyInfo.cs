// The game's managers keep shared instances in static fields: one engine at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
