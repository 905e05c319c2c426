// The stage, the clock and the application's managers are static, so these tests take turns. Journeys run in parallel instead.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
