namespace BrawlTour.Smoke.Tests;

public class RepositoryTests
{
    // A project left out of the solution is never built by CI, so its breakage goes unseen.
    [Fact]
    public void Every_project_in_the_repository_is_in_the_solution()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "BrawlTour.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var solution = File.ReadAllText(Path.Combine(root.FullName, "BrawlTour.slnx"));

        var projects = Directory.EnumerateFiles(root.FullName, "*.csproj", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(root.FullName, p).Replace('\\', '/'))
            .Where(p => !p.Split('/').Any(part => part is "bin" or "obj" or "dist" || part.StartsWith('.')));

        Assert.All(projects, p => Assert.Contains($"\"{p}\"", solution));
    }
}
