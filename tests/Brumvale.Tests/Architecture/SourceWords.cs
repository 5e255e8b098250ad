using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Brumvale.Tests.Architecture;

/// <summary>
/// The words a C# file says in its own voice: its comments, its strings and the names it declares. A name it
/// only uses (<c>Math.Ceiling</c>, a library's type) is another's word, so it is not read. Each word comes
/// whole and, for names, in its parts (<c>HighscoreName</c>, <c>first_switch</c>).
/// </summary>
internal static partial class SourceWords
{
    public readonly record struct Word(string Text, int Line);

    public static IEnumerable<Word> Of(string source)
    {
        var root = CSharpSyntaxTree.ParseText(source).GetRoot();
        foreach (var trivia in root.DescendantTrivia(descendIntoTrivia: false))
        {
            if (IsComment(trivia))
            {
                foreach (var word in WordsIn(trivia.ToFullString(), trivia.GetLocation()))
                {
                    yield return word;
                }
            }
        }

        foreach (var token in root.DescendantTokens())
        {
            var said = IsText(token) ? token.ValueText : IsDeclaredName(token) ? token.Text : null;
            if (said is not null)
            {
                foreach (var word in WordsIn(said, token.GetLocation()))
                {
                    yield return word;
                }
            }
        }
    }

    /// <summary>A word and its parts: split at underscores, digits and each capital that starts a new part.</summary>
    public static IEnumerable<string> PartsOf(string word)
    {
        yield return word;
        foreach (Match part in Part().Matches(word))
        {
            if (part.Value != word)
            {
                yield return part.Value;
            }
        }
    }

    private static IEnumerable<Word> WordsIn(string text, Location at)
    {
        var first = at.GetLineSpan().StartLinePosition.Line + 1;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            foreach (Match word in WholeWord().Matches(lines[i]))
            {
                yield return new Word(word.Value, first + i);
            }
        }
    }

    private static bool IsComment(SyntaxTrivia trivia) => trivia.Kind() is SyntaxKind.SingleLineCommentTrivia
        or SyntaxKind.MultiLineCommentTrivia or SyntaxKind.SingleLineDocumentationCommentTrivia
        or SyntaxKind.MultiLineDocumentationCommentTrivia;

    private static bool IsText(SyntaxToken token) => token.Kind() is SyntaxKind.StringLiteralToken
        or SyntaxKind.Utf8StringLiteralToken or SyntaxKind.CharacterLiteralToken
        or SyntaxKind.InterpolatedStringTextToken or SyntaxKind.SingleLineRawStringLiteralToken
        or SyntaxKind.MultiLineRawStringLiteralToken or SyntaxKind.Utf8SingleLineRawStringLiteralToken
        or SyntaxKind.Utf8MultiLineRawStringLiteralToken;

    /// <summary>The identifier that a declaration gives: of a type, member, local, parameter, alias or namespace.</summary>
    private static bool IsDeclaredName(SyntaxToken token) => token.IsKind(SyntaxKind.IdentifierToken) && token.Parent switch
    {
        BaseTypeDeclarationSyntax or DelegateDeclarationSyntax or MethodDeclarationSyntax
            or PropertyDeclarationSyntax or EventDeclarationSyntax or EnumMemberDeclarationSyntax
            or ConstructorDeclarationSyntax or VariableDeclaratorSyntax or ParameterSyntax
            or TypeParameterSyntax or LocalFunctionStatementSyntax or SingleVariableDesignationSyntax
            or ForEachStatementSyntax or CatchDeclarationSyntax or TupleElementSyntax
            or QueryClauseSyntax or QueryContinuationSyntax => true,
        IdentifierNameSyntax { Parent: NameEqualsSyntax { Parent: UsingDirectiveSyntax or AnonymousObjectMemberDeclaratorSyntax } } => true,
        IdentifierNameSyntax name => name.Ancestors().Any(a => a is BaseNamespaceDeclarationSyntax n && n.Name.Span.Contains(name.Span)),
        _ => false,
    };

    [GeneratedRegex("[A-Za-z0-9_]+")]
    private static partial Regex WholeWord();

    [GeneratedRegex("[A-Z]+(?![a-z])|[A-Z]?[a-z]+")]
    private static partial Regex Part();
}
