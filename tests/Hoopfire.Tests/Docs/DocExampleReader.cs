/*
 * Turns the README and the Markdown files in docs into DocExample records by scanning them line by
 * line. A fenced block becomes one example with all its lines, and an inline code span becomes one
 * when DocLineClassifier gives it a kind. Examples then keeps those that can be run or played, and
 * Example finds one by its name.
 */
using System.Text.RegularExpressions;

namespace Hoopfire.Tests.Docs;

/// <summary>Reads the code of the README and docs/*.md as the test runs, so a changed or new example is picked up.</summary>
public static partial class DocExampleReader
{
    /// <summary>Every code block and every inline command line, its lines classified.</summary>
    public static IReadOnlyList<DocExample> Blocks() => [.. Docs().SelectMany(Blocks)];

    /// <summary>The blocks that run the game or play a script.</summary>
    public static IReadOnlyList<DocExample> Examples() =>
        [.. Blocks().Where(block => block.IsSample || block.Commands.Any())];

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so names must stay unique among the
    /// examples.
    /// </summary>
    public static DocExample Example(string name) => Examples().Single(example => example.Name == name);

    /// <summary>
    /// Ordinal order keeps the sequence the same whatever the file system or culture; subfolders of
    /// docs are not searched.
    /// </summary>
    private static IEnumerable<string> Docs() =>
        [
            Path.Combine(RepositoryFolder.Root, "README.md"),
            .. Directory.EnumerateFiles(Path.Combine(RepositoryFolder.Root, "docs"), "*.md").Order(StringComparer.Ordinal),
        ];

    private static IEnumerable<DocExample> Blocks(string path)
    {
        var name = Path.GetRelativePath(RepositoryFolder.Root, path);
        var lines = File.ReadAllLines(path);
        List<DocLine>? block = null;
        for (var i = 0; i < lines.Length; i++)
        {
            // Any line starting with a fence toggles between prose and block, whatever language
            // tag follows it. A block still open at the end of the file is not returned.
            if (lines[i].TrimStart().StartsWith("```", StringComparison.Ordinal))
            {
                if (block is { Count: > 0 })
                {
                    yield return new DocExample(block[0].Where, block);
                }

                block = block is null ? [] : null;
            }
            else if (block is not null)
            {
                // Classify returns null only for inline code, so the value is present here.
                block.Add(new DocLine(name, i + 1, lines[i], DocLineClassifier.Classify(lines[i], inBlock: true)!.Value));
            }
            else
            {
                var spans = Inline(name, i + 1, lines[i]).ToList();
                for (var k = 0; k < spans.Count; k++)
                {
                    // A second command on the same line gets a suffix, as in "README.md:12 #2",
                    // which keeps the names distinct.
                    yield return new DocExample(k == 0 ? spans[k].Where : spans[k].Where + " #" + (k + 1), [spans[k]]);
                }
            }
        }
    }

    private static IEnumerable<DocLine> Inline(string file, int number, string line) =>
        InlineCode().Matches(line)
            .Select(span => span.Groups[1].Value)
            .Select(code => (Code: code, Kind: DocLineClassifier.Classify(code, inBlock: false)))
            .Where(span => span.Kind is not null)
            .Select(span => new DocLine(file, number, span.Code, span.Kind!.Value));

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex InlineCode();
}
