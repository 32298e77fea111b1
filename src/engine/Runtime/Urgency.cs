namespace Morva.Engine;

/// <summary>How soon a piece of background work is wanted.</summary>
internal enum Urgency
{
    Now,
    Soon,
    Someday,
}
