namespace Qivra.Engine.Widgets;

// What each break and each last line costs, in hundredths of a line as the line's cost is.
internal sealed partial class ShapedText
{
    private const float SplitsWhatFitsTwice = 500, CutsWhatFits = 500, SplitsAWord = 50;
    private const float AfterComma = -6, CarriesLastWord = 180, CarriesLastWords = 20, LeavesFirstWord = 15;
    private const float Ragged = 100, HalfEmpty = 25, SlackAtAMark = 0.25f, SplitsAPhrase = 80, SplitsAPhraseTwice = 130;
    // What a line that holds nothing to be seen costs besides its own cost: another line's.
    private const float NothingSeen = LineCost;
    private const float LoneLast = 80, ShortLast = 60, OneWordLast = 50;

    // A last line of this many characters or fewer, besides its marks, looks left behind where it fills little of its line.
    private const int FewCharacters = 3;
    private const float LittleOfTheLine = 0.4f;

    // The price of a break by its chance, from none, which only a line with no other may take, to a sentence's end.
    // Inside a phrase a line breaks only where that saves a line, and inside a word that the line holds, a word of
    // letters or a number, never to save one.
    private static readonly float[] ChancePrices = [1000, 90, 80, 75, 70, 30, 16, 10, 0];

    // A break that splits what the line could hold twice over, a word or an ending, or cuts a word of letters or a
    // number that the line holds, is dearer than several lines more; any other split of a word half a line dearer. A
    // break inside one of the dictionary's phrases that the line holds costs most of a line more, and more than a line
    // where the line holds it twice or where it parts a kanji from the kana after it (置|いた).
    private float PriceAt(int index, float maxWidth, float keepWhole)
    {
        var price = prices[index];
        var unit = units[index];
        if (2 * unit <= maxWidth + Tolerance)
            price += SplitsWhatFitsTwice * keepWhole;
        else if (chances[index] is Chance.Cut or Chance.InNumber && unit <= maxWidth + Tolerance)
            price += CutsWhatFits * keepWhole;
        else if (unit < float.PositiveInfinity)
            price += SplitsAWord;
        var phrase = phrases?[index] ?? float.PositiveInfinity;
        if (phrase > maxWidth + Tolerance)
            return price;
        var kanjiFromKana = ScriptOf(Text[index - 1]) == Script.Kanji && ScriptOf(Text[index]) == Script.Hiragana;
        return price + (2 * phrase <= maxWidth + Tolerance || kanjiFromKana ? SplitsAPhraseTwice * keepWhole : SplitsAPhrase);
    }

    // A line but the last is priced by the square of what it leaves empty, as ragged text is set: a line a little short
    // costs little, one half empty a quarter of a line; and a line of words less than half full looks broken off.
    private static double Slack(double width, float maxWidth, bool words) => Slack(1 - width / maxWidth, words);

    // The same, of the share of the line left empty.
    private static double Slack(double empty, bool words) =>
        empty <= 0 ? 0 : Ragged * empty * empty + (words && empty > 0.5f ? HalfEmpty : 0);

    // A last line of one character, or one word after a line of several, looks left behind; so does one of a few
    // characters that fills little of a wide line.
    private float LastLinePrice(int start, int end, float maxWidth)
    {
        var seen = 0;
        for (var i = start; i < end && seen <= FewCharacters; i++)
        {
            if (IsSeen(i) && !Closing.Contains(Text[i]))
                seen++;
        }
        if (seen <= 1)
            return LoneLast;
        if (char.IsAsciiLetterOrDigit(Text[start]) && !IsJapanese(start, end))
            return Text.AsSpan(start, end - start).IndexOfAny(' ', '\t') < 0 ? OneWordLast : 0;
        return seen <= FewCharacters && Measure(start, end) <= maxWidth * LittleOfTheLine ? ShortLast : 0;
    }

    // What a break costs at any width: its chance's price, less after a comma, more where it leaves the last word of a
    // sentence, or a piece of it, to begin the next line ("…to put it / on. Click…"), a little more where it leaves the
    // last two, and more where it leaves the first word of one to end this line.
    private float[] PricesOf()
    {
        var found = new float[Text.Length];
        for (var i = 1; i < Text.Length; i++)
        {
            found[i] = ChancePrices[(int)chances[i]];
            if (Text[i - 1] is '、' or '，' || IsSpace(Text[i - 1]) && i > 1 && Text[i - 2] == ',')
                found[i] += AfterComma;
        }
        // The last word begun, whether it begins a sentence, and the word before it in the same sentence, if any.
        var (word, sentenceStart, previous) = (0, true, -1);
        for (var i = 1; i <= Text.Length; i++)
        {
            if (i < Text.Length && !(IsSpace(Text[i - 1]) && chances[i] >= Chance.Phrase))
                continue;
            // The word from word to i ends a sentence that goes on after it.
            if (i < Text.Length && Text[i - 1] == ' ' && i - 1 > word && Text[i - 2] is '.' or '!' or '?'
                && !sentenceStart)
            {
                for (var at = word; at < i - 1; at++)
                    found[at] += CarriesLastWord;
                if (previous > 0)
                    found[previous] += CarriesLastWords;
            }
            if (i == Text.Length)
                break;
            if (sentenceStart && chances[i] == Chance.Phrase)
                found[i] += LeavesFirstWord;
            (word, sentenceStart, previous) =
                (i, chances[i] == Chance.Sentence, chances[i] == Chance.Sentence || sentenceStart ? -1 : word);
        }
        return found;
    }
}
