using Aerowyn.Bench;

// dotnet run -c Release --project bench/Aerowyn.Bench -- [name ...]
// With no names every benchmark runs; "list" prints their names.
return BenchRunner.Run(args);
