using Lots.Toolkit;

namespace Lots.App;

/// <summary>Finds a screen class by its name ("AppScene" + the scene name) and attaches it.</summary>
internal static class AppSceneRegistry
{
    private static readonly Dictionary<string, Func<Node, AppScene>> Factories = new(StringComparer.Ordinal)
    {
        ["AppSceneCommon"] = static n => n.AddComponent<AppSceneCommon>(),
        ["AppSceneTitle"] = static n => n.AddComponent<AppSceneTitle>(),
        ["AppSceneTitleLogo"] = static n => n.AddComponent<AppSceneTitleLogo>(),
        ["AppSceneHome"] = static n => n.AddComponent<AppSceneHome>(),
        ["AppSceneMenu"] = static n => n.AddComponent<AppSceneMenu>(),
        ["AppSceneDrawLog"] = static n => n.AddComponent<AppSceneDrawLog>(),
        ["AppSceneTemplateList"] = static n => n.AddComponent<AppSceneTemplateList>(),
        ["AppSceneTemplateCreate"] = static n => n.AddComponent<AppSceneTemplateCreate>(),
        ["AppSceneRoulette"] = static n => n.AddComponent<AppSceneRoulette>(),
        ["AppSceneRanking"] = static n => n.AddComponent<AppSceneRanking>(),
        ["AppSceneBox"] = static n => n.AddComponent<AppSceneBox>(),
        ["AppSceneGaraGara"] = static n => n.AddComponent<AppSceneGaraGara>(),
        ["AppSceneGatya"] = static n => n.AddComponent<AppSceneGatya>(),
        ["AppSceneOjisan"] = static n => n.AddComponent<AppSceneOjisan>(),
        ["AppSceneNews"] = static n => n.AddComponent<AppSceneNews>(),
    };

    // Screens that read a stored document or a large picture first thing, and how they start reading ahead.
    private static readonly Dictionary<string, Action> ReadAheads = new(StringComparer.Ordinal)
    {
        ["AppSceneTemplateList"] = AppSceneTemplateList.ReadAhead,
        ["AppSceneTemplateCreate"] = AppSceneTemplateCreate.ReadAhead,
    };

    /// <summary>Starts, on other threads, what the named screen class will read first when it is built.</summary>
    public static void ReadAhead(string className)
    {
        if (ReadAheads.TryGetValue(className, out var start)) start();
    }

    /// <summary>Attaches a new screen object of the named class; every screen a move targets has one.</summary>
    public static AppScene Attach(Node node, string className) =>
        Factories.TryGetValue(className, out var make)
            ? make(node)
            : throw new InvalidOperationException($"No screen class named {className}.");
}
