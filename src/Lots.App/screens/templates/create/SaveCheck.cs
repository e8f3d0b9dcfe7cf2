namespace Lots.App.Scenes.TemplateCreate;

/// <summary>A field the save check refused: a row's text or quantity, or the title.</summary>
public enum RefusedField
{
    ItemText,
    Quantity,
    Title,
}

/// <summary>One refusal: the field, and for a row's field the row's place from 0 (-1 for the title).</summary>
public readonly record struct Refusal(RefusedField Field, int Row);

/// <summary>
/// What a save would store and what it refuses, in the order the editor reports it: each row's text then
/// its quantity, row by row, then the title. One warning covers them all; nothing is stored unless none.
/// </summary>
public sealed class SaveCheck
{
    public SaveCheck(LotteryClass template, IReadOnlyList<Refusal> refusals)
    {
        Template = template;
        Refusals = refusals;
    }

    /// <summary>The template as typed, stored only when the check passes.</summary>
    public LotteryClass Template { get; }

    public IReadOnlyList<Refusal> Refusals { get; }

    public bool Passed => Refusals.Count == 0;

    public bool Refuses(RefusedField field, int row = -1) => Refusals.Contains(new Refusal(field, row));
}
