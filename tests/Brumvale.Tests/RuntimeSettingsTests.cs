using System.Text.Json;

namespace Brumvale.Tests;

public class RuntimeSettingsTests
{
    // The game makes garbage only between runs, a little at a time: under the runtime's usual 16 MiB young-heap
    // budget an hour in the window never collects and its memory creeps up page by page.
    [Fact]
    public void The_game_collects_its_young_heap_every_megabyte()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Brumvale.runtimeconfig.json");
        using var config = JsonDocument.Parse(File.ReadAllText(path));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");

        Assert.True(properties.TryGetProperty("System.GC.Gen0MaxBudget", out var budget), "no young-heap budget in the game's runtime settings");
        Assert.Equal(1024 * 1024, budget.GetInt32());
    }
}
