/*
 * Finds faults in a term's translations and in a sprite's drawing without running a screen.
 * FaultsOfTerm compares each language with the default one and reports at most one fault for each.
 * FaultsOfSprite follows the references of a drawing through the libraries that it includes and
 * reports the ids that lead nowhere. Both give their faults as lines of text, worked out only as
 * the caller reads them or handed over as a lazy sequence.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Morva.Tests;

/// <summary>What can be told of a term or a sprite from its file alone.</summary>
public static partial class FileAudit
{
    public static IEnumerable<string> FaultsOfTerm(string term, IReadOnlyDictionary<string, string> texts)
    {
        string[] languages = [.. LanguageManager.Languages.Select(language => language.Code)];
        // The default language sets the placeholders that all others must have.
        string[] places = PlacesIn(texts.GetValueOrDefault(Translations.kDefaultLanguage, ""));
        // The union adds codes that only the term has, so a misspelt code such as "jp" is examined
        // too.
        foreach (string language in languages.Union(texts.Keys))
        {
            string text = texts.GetValueOrDefault(language, "");
            // The order matters: an empty text would otherwise be reported for its placeholders
            // whenever the default has some.
            string? fault = !languages.Contains(language) ? "is in a language that is not offered"
                : text == "" ? "is not translated"
                : !PlacesIn(text).SequenceEqual(places) ? "has other placeholders"
                : !ScreenAudit.CanDraw(text) ? "lacks a glyph"
                : null;
            if (fault != null)
            {
                yield return $"{term} {fault}: {language}";
            }
        }
    }

    /// <summary>A gradient or a shape that is not defined is drawn black or not at all, without an error.</summary>
    public static IEnumerable<string> FaultsOfSprite(string name, Func<string, string> readArt)
    {
        XElement drawing = XElement.Parse(readArt(name));
        string[] libraries = drawing.Attribute("data-include")?.Value.Split(' ') ?? [];
        // Of a library only its defs count, of the drawing everything below the root. Elements
        // without an id share the null key, and an absent id yields an empty group instead of
        // throwing.
        ILookup<string?, XElement> defined = libraries
            .SelectMany(library => XElement.Parse(readArt(library)).Elements().Where(e => e.Name.LocalName == "defs"))
            .Append(drawing).Descendants().ToLookup(element => element.Attribute("id")?.Value);
        HashSet<string> needed = [];
        Follow(drawing);
        return needed.Where(id => !defined.Contains(id)).Select(id => $"{name} lacks #{id}");

        void Follow(XElement element)
        {
            // The element's text includes its children, so links at any depth are found.
            foreach (Match link in Link().Matches(element.ToString()))
            {
                // An id is followed only the first time, which also ends the walk where
                // definitions refer to each other in a circle.
                if (needed.Add(link.Groups[1].Value))
                {
                    defined[link.Groups[1].Value].ToList().ForEach(Follow);
                }
            }
        }
    }

    /// <summary>
    /// Sorted, because languages may order placeholders differently; repeated ones still count.
    /// </summary>
    private static string[] PlacesIn(string text) => [.. Place().Matches(text).Select(place => place.Value).Order()];

    /// <summary>
    /// Matches a whole placeholder such as {0}, or else a lone brace, so "{0} }" gives two places
    /// and differs from "{0}".
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Place();

    /// <summary>
    /// Takes the id from url(#gold) as well as from href="#coin".
    /// </summary>
    [GeneratedRegex(@"(?:url\(|href="")#([\w-]+)")]
    private static partial Regex Link();
}
