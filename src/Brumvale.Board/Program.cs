using Brumvale.Board;

var app = BoardApp.Build(args);
if (app is null)
{
    return 2;
}

await app.RunAsync();
return 0;

/// <summary>The board's entry point, named so the in-process test host can find it.</summary>
public partial class Program;
