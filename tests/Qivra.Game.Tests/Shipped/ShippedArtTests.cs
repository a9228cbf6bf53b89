/*
 * Checks that the shipped art and sound are there and hold something. One test walks the records
 * that the database leads to, the others read the files under the content folder. Offenders go to
 * AssertNone, so a failure names them all at once.
 */
namespace Qivra.Game.Tests.Shipped;

public class ShippedArtTests : ShippedContent
{
    [Fact]
    public void Every_record_and_every_lasting_buff_has_an_icon()
    {
        AssertNone("No icon", Every<IGameData>().Where(data => data.Icon is null)
            .Select(data => data.Id));
        // Buffs with no turns, and those of passive skills, may lack an icon.
        AssertNone("A buff without an icon", Every<Skill>()
            .Where(skill => !skill.isPassive && skill.buffs.Exists(buff => buff.applyTurns > 0 && buff.icon is null))
            .Select(skill => skill.Id));
    }

    [Fact]
    public void Every_picture_file_draws_something()
    {
        string[] files = [.. Files("*.svg"), .. Files("*.png")];

        AssertNone("Blank or unreadable", files.Where(file =>
        {
            using var image = Sprite.FromFile(file).GetImage(16, 16);
            // A null image gives a null bitmap, so the file is listed as a fault.
            using var bitmap = image is null ? null : SkiaSharp.SKBitmap.FromImage(image);
            return bitmap is null || bitmap.Pixels.All(pixel => pixel.Alpha == 0);
        }));
    }

    [Fact]
    public void Every_sound_file_can_be_played() =>
        AssertNone("Empty or unreadable", Files("*.wav").Where(file => AudioClip.FromFile(file).Length == 0));

    private static string[] Files(string pattern) => Directory.GetFiles(Repository.Content, pattern, SearchOption.AllDirectories);
}
