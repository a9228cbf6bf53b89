using SkiaSharp;

namespace Qivra.Engine.Tests.Widgets;

public class LabelTests : WidgetTest
{
    private const string Sentence = "The quick brown fox jumps over the lazy dog again and again";

    [Theory]
    [InlineData(Sentence, 150, 60, true), InlineData(Sentence, 150, 30, false), InlineData(Sentence, 40, 8, true)]
    [InlineData("Pneumonoultramicroscopicsilicovolcanoconiosis", 90, 200, true)]
    [InlineData("勇者たちは、長い旅の果てに「氷の王」と出会った。", 110, 70, true)]
    [InlineData("★ Жук 😀 \ud83d\n\n\n\n\n\n\nend", 100, 50, true)]
    public void Text_never_leaves_its_box(string text, int width, int height, bool wrap)
    {
        Put(Root, new Label { Text = text, Wrap = wrap, FontSize = 28, Outline = new(Color.White, 1) },
            At(100, 400, width, height));

        using var picture = DrawWidgets();
        var ink = (from x in Enumerable.Range(0, 700)
                   from y in Enumerable.Range(0, 500)
                   where picture.GetPixel(x, y).Red > 100
                   select new SKPointI(x, y)).ToList();

        Assert.NotEmpty(ink);
        Assert.All(ink,
            point => Assert.True(SKRectI.Create(99, 319 - height, width + 2, height + 2).Contains(point), $"{point}"));
    }

    [Fact]
    public void Text_shrinks_before_it_is_cut()
    {
        var label = Put(Root, new Label { Text = "Achievements" }, At(0, 0, 110, 60));
        Assert.Equal(["Achievements"], label.Lines);
        Assert.InRange(label.FittedFontSize, 12, 19.5f);

        (label.Text, label.MaxLines) = (Sentence, 2);
        Assert.Equal((12, 2, true), (label.FittedFontSize, label.Lines.Count(), label.IsTruncated));
        Assert.EndsWith("…", label.Lines.Last());
    }

    [Fact]
    public void Lines_break_between_words_and_never_before_Japanese_punctuation()
    {
        var label = Put(Root, new Label { Text = Sentence }, At(0, 0, 150, null));
        Assert.True(label.Lines.Count() > 2);
        Assert.Equal(Sentence, string.Join(' ', label.Lines));

        label.Text = "あいう、えお「かき」。くけこ";
        for (var width = 70; width < 200; width += 10)
        {
            label.Rect.Width = width;
            Assert.Equal(label.Text, string.Concat(label.Lines));
            Assert.DoesNotContain(label.Lines, line => line[0] is '、' or '。' or '」' || line[^1] == '「');
        }
    }

    [Fact]
    public void Giving_a_label_the_text_it_has_does_no_work()
    {
        var label = Put(Put(Root, new RowLayout()), new Label { Text = "Gold" });
        var same = new string("Gold".AsSpan());
        _ = label.FittedFontSize;

        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Text = same;
        _ = label.FittedFontSize;

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
