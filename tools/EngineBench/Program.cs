using Plonkvale.Bench.Engine;

// Prints what the engine costs (see the header of each file for what it measures and how):
//
//   dotnet run -c Release --project tools/EngineBench                 # everything
//   dotnet run -c Release --project tools/EngineBench -- physics      # bridge against raw Aether
//   dotnet run -c Release --project tools/EngineBench -- costs        # pose copying, contact delivery, UI hit test, headless play
//   dotnet run -c Release --project tools/EngineBench -- rest [--why] [SCENE ...]  # managed bytes a frame of scenes at rest
//   dotnet run -c Release --project tools/EngineBench -- idle         # a frame of 2,000 objects with idle components
//
// Figures before and after each change are kept in docs/perf/engine.md.
var what = args.Length == 0 ? "all" : args[0];
var rest = args.Skip(1).ToArray();
switch (what)
{
    case "physics": PhysicsComparison.Run(); break;
    case "costs": BridgeCosts.Run(); break;
    case "rest": AtRest.Run(rest); break;
    case "idle": IdleFrame.Run(); break;
    case "all":
        PhysicsComparison.Run();
        BridgeCosts.Run();
        AtRest.Run([]);
        IdleFrame.Run();
        break;
    default:
        Console.Error.WriteLine("usage: EngineBench [physics | costs | rest [--why] [SCENE ...] | idle]");
        return 2;
}
return 0;
