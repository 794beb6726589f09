using System.Text.Json;
using System.Text.Json.Nodes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Content;

/// <summary>
/// A throw-away copy of the shipped content in a temporary folder named "content", which a test can
/// break in one place to see what the loader says about it.
/// </summary>
public sealed class ContentFolder : IDisposable
{
    private readonly string _root;

    public ContentFolder()
    {
        _root = Path.Combine(Path.GetTempPath(), "stonecrest-content-" + Guid.NewGuid().ToString("N"));
        Dir = Path.Combine(_root, Varnhold.Utilitys.Content.FolderName);
        Directory.CreateDirectory(Dir);
        foreach (var file in Directory.GetFiles(Shipped, "*.json"))
            File.Copy(file, Path.Combine(Dir, Path.GetFileName(file)));
    }

    /// <summary>The repository's own content folder.</summary>
    public static string Shipped { get; } = FindShipped();

    public string Dir { get; }

    public string PathOf(string file) => Path.Combine(Dir, file);

    /// <summary>Reads a file as a JSON tree (its comments dropped), lets the test change it, writes it back.</summary>
    public void Edit(string file, Action<JsonNode> change)
    {
        var node = JsonNode.Parse(File.ReadAllText(PathOf(file)), documentOptions: new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        })!;
        change(node);
        File.WriteAllText(PathOf(file), node.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    public void Write(string file, string text) => File.WriteAllText(PathOf(file), text);

    public void Delete(string file) => File.Delete(PathOf(file));

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    private static string FindShipped()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Stonecrest.sln")))
                return Path.Combine(dir.FullName, Varnhold.Utilitys.Content.FolderName);
        }
        throw new InvalidOperationException("the repository root (Stonecrest.sln) was not found above the test binaries");
    }
}
