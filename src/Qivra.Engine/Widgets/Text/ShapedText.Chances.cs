namespace Qivra.Engine.Widgets;

// Where a text may break, and how well: worked out once for each text, before it is broken at any width.
internal sealed partial class ShapedText
{
    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    // \r\n and a lone \r end a paragraph as \n does.
    private static bool IsLineEnd(char c) => c is '\n' or '\r';

    private static bool IsIdeographic(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    private static Script ScriptOf(char c) => c switch
    {
        _ when char.IsDigit(c) => Script.Digit,
        >= '\u3041' and <= '\u309F' => Script.Hiragana,
        (>= '\u30A0' and <= '\u30FF') or (>= '\uFF66' and <= '\uFF9F') => Script.Katakana,
        (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or '々' => Script.Kanji,
        _ when char.IsLetter(c) => Script.Latin,
        _ => Script.Other,
    };

    private bool CanBreakBefore(int index) => chances[index] >= Chance.InVerb;

    // One pass, so that the time grows with the text alone: each position needs only where the run of one script
    // before it starts, which the position before it has already found. A word of kanji and hiragana is gone over
    // once more when it ends, and only when it is a verb or has a kana between its kanji.
    private (Chance[] Chances, float[] Units, float[]? Phrases) ChancesOf(bool dictionary)
    {
        var found = new Chance[Text.Length];
        var (word, hasKanji, isVerb, isCompound) = (0, Text.Length > 0 && ScriptOf(Text[0]) == Script.Kanji, false, false);
        List<(int Start, int End)> words = [];
        for (int index = 1, run = 0; index < Text.Length; index++)
        {
            found[index] = BreakBefore(index, run);
            var (from, to) = (ScriptOf(Text[index - 1]), ScriptOf(Text[index]));
            if (from != to)
                run = index;

            // A small kana, which never begins a line, goes on with the word too (助っ人).
            if (found[index] is Chance.InWord or Chance.None && IsKanjiOrHiragana(from) && IsKanjiOrHiragana(to))
            {
                isCompound |= hasKanji && to == Script.Kanji && IsLinkingKana(index - 1);
                hasKanji |= to == Script.Kanji;
                isVerb |= hasKanji && IsVerbEnding(index);
                continue;
            }
            EndWord(found, words, word, index, isVerb, isCompound);
            (word, hasKanji, isVerb, isCompound) = (index, to == Script.Kanji, false, false);
        }
        EndWord(found, words, word, Text.Length, isVerb, isCompound);
        var parts = dictionary && IsJapanese() ? WithDictionary(found) : null;
        var units = UnitsOf(found, parts, words);
        KeepEndings(found, units);
        return (found, units, parts is null ? null : PhrasesOf(parts));
    }

    private bool IsJapanese(int start = 0, int end = -1)
    {
        foreach (var c in Text.AsSpan(start, (end < 0 ? Text.Length : end) - start))
        {
            if (IsJapaneseLetter(c))
                return true;
        }
        return false;
    }

    // Rules cannot know where a word of kanji ends (招待, 申請) or which hiragana begin a phrase (はまだいません); the
    // dictionary can. Inside one of its words a line breaks as inside a word; between its phrases as where the script
    // changes, below the phrase ends that the rules are sure of (after a mark, a space, を or a particle before kanji);
    // between two of its words inside a phrase, as inside a run of hiragana where they make a compound (オンライン|
    // サービス), else as inside a word, since the hiragana that follow a word are its particle or its ending
    // (ありません, 集められます); a line cut among those cuts before the first of them (あり|ません) sooner than between
    // them. What the rules forbid or keep to a number stays, and so does a verb that する follows.
    private byte[]? WithDictionary(Chance[] found)
    {
        var parts = new byte[Text.Length + 1];
        Icu.Mark(Text, Icu.Parts.Words, parts, WordStarts);
        Icu.Mark(Text, Icu.Parts.Phrases, parts, PhraseStarts);
        if (parts.AsSpan().IndexOfAnyExcept((byte)0) < 0)
            return null;
        parts[Text.Length] = WordStarts | PhraseStarts;

        // A text that marks its phrases with zero-width spaces knows them better than the dictionary does.
        var marksPhrases = Text.Contains(ZeroWidthSpace);
        var previous = (Length: 0, Hiragana: false, Attached: false);
        for (int start = 0, end; start < Text.Length; start = end)
        {
            end = start + 1;
            var (pure, hiragana) = (IsKanjiOrKatakana(Text[start]), ScriptOf(Text[start]) == Script.Hiragana);
            for (; (parts[end] & WordStarts) == 0; end++)
                (pure, hiragana) = (pure && IsKanjiOrKatakana(Text[end]), hiragana && ScriptOf(Text[end]) == Script.Hiragana);

            for (var i = start + 1; i < end; i++)
            {
                if (pure || found[i] is > Chance.InWord and < Chance.Phrase && IsKana(Text[i - 1], Text[i]))
                    found[i] = (Chance)Math.Min((int)found[i], (int)Chance.InWord);
            }
            var isPhrase = (parts[start] & PhraseStarts) != 0;
            var word = (Length: end - start, Hiragana: hiragana, Attached: hiragana && !isPhrase);
            // Only a particle before it (は|できる) parts a verb from the word before that the rules took it for.
            var inVerb = found[start] == Chance.InVerb && !IsKanjiOrKatakana(Text[start])
                && !(previous.Hiragana && Particles.Contains(Text[start - 1]));
            if (start > 0 && IsKana(Text[start - 1], Text[start]) && found[start] < Chance.Phrase && !inVerb
                && found[start] is not (Chance.None or Chance.InNumber)
                && !(found[start] == Chance.Cut && char.IsDigit(Text[start - 1])))
            {
                found[start] = IsKanjiOrKatakana(Text[start - 1]) && IsKanjiOrKatakana(Text[start])
                        ? previous.Length > 1 && word.Length > 1 ? Chance.Poor : Chance.InWord
                    : isPhrase && !marksPhrases ? PhraseStart(start, end, previous.Hiragana)
                    : isPhrase || !hiragana ? Chance.Poor
                    : previous.Attached ? Chance.InVerb : Chance.InWord;
            }
            previous = word;
        }
        return parts;
    }

    // The width of each of the dictionary's phrases, at each place inside it; a text that marks its phrases with
    // zero-width spaces parts them there too.
    private float[] PhrasesOf(byte[] parts)
    {
        var widths = new float[Text.Length];
        widths.AsSpan().Fill(float.PositiveInfinity);
        for (int start = 0, end; start < Text.Length; start = end)
        {
            for (end = start + 1; end < Text.Length && (parts[end] & PhraseStarts) == 0 && Text[end - 1] != ZeroWidthSpace;
                 end++)
            {
            }
            var width = Measure(start, TrimmedEnd(start, end));
            widths.AsSpan(start + 1, end - start - 1).Fill(width);
        }
        return widths;
    }

    // Where the dictionary sees a phrase begin, unless it begins with what hangs on the word before: a particle (行って|
    // は, リーダー|に, され|て) or an ending that it takes for a word (しま|しょう, くだ|さい), which stay with that word;
    // or the kanji of a verb that goes on after its okurigana (燃え上がった), which is one phrase to the eye.
    private Chance PhraseStart(int start, int end, bool afterKana)
    {
        var (before, at) = (Text[start - 1], Text[start]);
        var word = Text.AsSpan(start, end - start);
        if ("はがをにとのもへて".Contains(at) && !Particles.Contains(before)
            || word.StartsWith("しょ") || word.StartsWith("ます") || word.StartsWith("ませ") || word.StartsWith("まし")
            || word.StartsWith("さい") && Text.AsSpan(0, start).EndsWith("くだ"))
            return Chance.InWord;
        var okurigana = ScriptOf(before) == Script.Hiragana && ScriptOf(at) == Script.Kanji
            && (!afterKana || start < 2 || ScriptOf(Text[start - 2]) != Script.Hiragana);
        return okurigana ? Chance.Poor : Chance.Good;
    }

    private static bool IsKanjiOrKatakana(char c) => ScriptOf(c) is Script.Kanji or Script.Katakana;

    // Kana and kanji, between which the dictionary has a say.
    private static bool IsJapaneseLetter(char c) => ScriptOf(c) is Script.Hiragana or Script.Katakana or Script.Kanji;

    private static bool IsKana(char before, char at) => IsJapaneseLetter(before) && IsJapaneseLetter(at);

    private static bool IsKanjiOrHiragana(Script script) => script is Script.Kanji or Script.Hiragana;

    // A verb of kanji and okurigana with する or できる after it (読み込みできる, 引き換えします) is a word of its own, so a
    // line that has to break a word breaks it before or after the verb sooner than inside it; so is a word with a kana
    // between its kanji (助っ人).
    private static void EndWord(Chance[] found, List<(int Start, int End)> words, int start, int end, bool isVerb,
        bool isCompound)
    {
        if (isVerb)
            found.AsSpan(start + 1, end - start - 1).Replace(Chance.InWord, Chance.InVerb);
        if (isVerb || isCompound)
            words.Add((start, end));
    }

    // One kana between two kanji of a word (助っ人, 見え方), but the polite お and ご, which begin a word of their own.
    private bool IsLinkingKana(int index) =>
        index > 0 && ScriptOf(Text[index]) == Script.Hiragana && Text[index] is not ('お' or 'ご')
        && ScriptOf(Text[index - 1]) == Script.Kanji;

    private bool IsVerbEnding(int index) =>
        Text.AsSpan(index) is var rest
        && (rest.StartsWith("でき") || rest.StartsWith("する") || rest.StartsWith("しま") || rest.StartsWith("した"));

    // Japanese has no spaces, so a line breaks best between phrases: at a space, after punctuation or a particle,
    // before an opening bracket, or where a text marks it with a zero-width space. Where the script changes it breaks
    // well too (before a number or a name), except between kanji and katakana, which make one compound (会心ダメージ).
    // A word keeps its particle and its ending: a run of katakana, a run of kanji, and a kanji with the hiragana after
    // it up to a particle or an ending (燃え上がった, 助っ人) are broken only when nothing else is on the line. A number
    // never leaves its counter (2ターン, 1体, 50%) and is never cut itself, but by force. The run of one script that
    // ends just before index starts at run.
    private Chance BreakBefore(int index, int run)
    {
        if (IsSpace(Text[index]) || Glyphs[index].Advance == 0)
            return Chance.None;
        var (before, at) = (Text[index - 1], Text[index]);
        if (IsSpace(before))
            return index > 1 && Text[index - 2] is '.' or '!' or '?' ? Chance.Sentence : Chance.Phrase;
        if (before == '-' && char.IsLetter(at))
            return Chance.Phrase;
        if (NeverFirst.Contains(at) || NeverLast.Contains(before))
            return Chance.None;
        if (before == ZeroWidthSpace)
            return Chance.Phrase;
        if (!IsIdeographic(before) && !IsIdeographic(at) || char.IsDigit(before) || InNumber(index))
            return InNumber(index) ? Chance.InNumber : Chance.Cut;
        if (Closing.Contains(before) || NeverLast.Contains(at))
            return EndsSentence(index) ? Chance.Sentence : Chance.Phrase;
        var (from, to) = (ScriptOf(before), ScriptOf(at));
        if (from == to && from is Script.Katakana or Script.Kanji && FollowsNumber(run))
            return Chance.Cut;
        if (to == Script.Hiragana)
            return from != Script.Hiragana ? Chance.InWord
                : before == 'を' ? Chance.Phrase
                : IsAttached(run) ? Chance.InWord : Chance.Poor;
        if (from == Script.Hiragana)
            return EndsPhrase(index) ? Chance.Phrase
                : to != Script.Kanji || !IsAttached(run) || Endings.Contains(before) ? Chance.Good : Chance.InWord;
        if (from == to)
            return from == Script.Other ? Chance.Poor : Chance.InWord;
        return from is Script.Kanji or Script.Katakana && to is Script.Kanji or Script.Katakana && !FollowsNumber(run)
            ? Chance.InWord : Chance.Good;
    }

    // Whether a sentence ends before index: after 。！？ and the brackets that close after them.
    private bool EndsSentence(int index)
    {
        index = BeforeClosingBrackets(index);
        return index > 0 && Text[index - 1] is '。' or '！' or '？';
    }

    // Where the closing brackets that end just before index begin, or index where there are none.
    private int BeforeClosingBrackets(int index)
    {
        while (index > 0 && Text[index - 1] is '）' or '」' or '』' or '】' or '〕' or '〉' or '》' or '］' or '｝')
            index--;
        return index;
    }

    // Whether index is inside a number, between its digits or after a separator between them (1,200 or 1.5).
    private bool InNumber(int index) => char.IsDigit(Text[index])
        && (char.IsDigit(Text[index - 1]) || NumberSeparators.Contains(Text[index - 1]) && index > 1 && char.IsDigit(Text[index - 2]));

    // Whether the hiragana before index ends with a particle, and so ends a phrase, when what follows is no hiragana.
    private bool EndsPhrase(int index) =>
        Particles.Contains(Text[index - 1]) || index > 1 && Text.AsSpan(index - 2, 2) is "から" or "より";

    // Whether the run of hiragana that starts at run hangs on a word before it, as an ending or a particle does.
    private bool IsAttached(int run) =>
        run > 0 && Text[run - 1] is var c && !(IsSpace(c) || IsLineEnd(c) || c == ZeroWidthSpace || Closing.Contains(c)
            || NeverLast.Contains(c));

    // Whether the run of kanji or katakana that starts at run is the counter of a number, such as 2ターン or 6種類.
    private bool FollowsNumber(int run) => run > 0 && char.IsDigit(Text[run - 1]);
}
