using Tovrel;
using Tovrel.Engine;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine($"tovrel: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 64;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

using var engine = new GameEngine(new EngineOptions
{
    DataFolder = DataFolder.Resolve(options.DataDir),
    Seed = options.Seed,
    Verbose = options.Verbose,
    Console = Console.Error,
});
engine.SceneCatalog.Add("Empty", static () => { });
engine.LoadScene(0);
for (int frame = 0; frame < options.Frames && !engine.QuitRequested; frame++)
    engine.RunFrame(1f / 60f);
return 0;
