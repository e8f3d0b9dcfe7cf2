namespace Lots.ContentGen;

/// <summary>One kind of generated content (sounds, pictures). Found by reflection, so adding one is adding a class.</summary>
public interface IGenerator
{
    /// <summary>The name the command line selects it by ("sounds", "pictures").</summary>
    string Name { get; }

    /// <summary>Writes every file of this kind through the writer. Must be deterministic.</summary>
    void Generate(ContentWriter output);
}
