/*
 * Checks which paths GivenPreferenceFile.Refusal turns down and which it accepts, where null means
 * accepted and a text gives the reason. Paths are built in a temporary folder that is removed
 * after each test, and the refused files are read again to show that asking changed nothing.
 */
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Tests.Storage;

public sealed class GivenPreferenceFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("notes", "shopping list\nmilk\n", "not a preference file")]
    [InlineData("someone else's json", "{ \"name\": \"my-package\", \"version\": 1 }", "not a preference file")]
    [InlineData("empty", "", "not a preference file")]
    [InlineData("truncated", "{ \"second_switch\": { \"int\": 1 ", "not a preference file")]
    public void A_file_that_is_not_ours_is_refused_and_left_byte_for_byte(string what, string content, string reason)
    {
        var path = _folder["given.json"];
        File.WriteAllText(path, content);

        var refusal = GivenPreferenceFile.Refusal(path);

        // A null refusal makes the comparison false as well, so a wrongly accepted file fails here
        // with the case's name in the message.
        Assert.True(refusal?.Contains(reason, StringComparison.Ordinal) == true, what + ": " + refusal);
        Assert.Equal(content, File.ReadAllText(path));
        // The listing would also reveal a copy set aside or a temporary file.
        Assert.Equal(["given.json"], _folder.Files());
    }

    [Fact]
    public void Paths_that_name_no_file_to_keep_settings_in_are_refused()
    {
        Assert.NotNull(GivenPreferenceFile.Refusal(""));
        Assert.Contains("folder", GivenPreferenceFile.Refusal(_folder.Path), StringComparison.Ordinal);
        if (OperatingSystem.IsLinux())
        {
            Assert.Contains("not a regular file", GivenPreferenceFile.Refusal("/dev/null"), StringComparison.Ordinal);
            // Reading this device never reaches an end, so the refusal has to come from the kind
            // of the path and not from its content.
            Assert.Contains("not a regular file", GivenPreferenceFile.Refusal("/dev/zero"), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Our_own_file_a_link_to_it_and_a_file_not_made_yet_are_accepted()
    {
        var ours = _folder["prefs.json"];
        File.WriteAllText(ours, "{ \"label[0]\": { \"string\": \"ALPHA\" } }");
        File.CreateSymbolicLink(_folder["link.json"], ours);

        Assert.Null(GivenPreferenceFile.Refusal(ours));
        Assert.Null(GivenPreferenceFile.Refusal(_folder["link.json"]));
        Assert.Null(GivenPreferenceFile.Refusal(_folder["not-yet.json"]));
        // Here the folder is missing too, and that is no reason to refuse.
        Assert.Null(GivenPreferenceFile.Refusal(Path.Combine(_folder["new-folder"], "prefs.json")));
    }
}
