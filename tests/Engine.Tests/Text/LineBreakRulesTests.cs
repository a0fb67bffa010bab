using System.Text;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>Where each language's texts may wrap, written with "|" at every break the rules allow.</summary>
public class LineBreakRulesTests
{
    [Theory]
    // Japanese: a katakana word (with "ー" and small kana) is whole; no line starts with a small kana, "ー", a closing mark or "。"
    [InlineData("メールボックス")]
    [InlineData("イベントショップ")]
    [InlineData("ゴールドブースト")]
    [InlineData("キャンセル")]
    [InlineData("魔|法|アイテム")]
    [InlineData("コスチューム|を|選|ぶ")]
    [InlineData("ちょっ|と|待っ|て")]
    [InlineData("受|け|取|り|ま|し|た。")]
    [InlineData("は|い、|い|い|え")]
    [InlineData("(完|了)")]
    [InlineData("（完|了）")]
    [InlineData("「報|酬」|を|受|け|取|る")]
    [InlineData("ゴールド・|ブースト")]
    [InlineData("100％|達|成")]
    [InlineData("レベル|100|に|到|達！")]
    // Chinese: the same marks, and "……" and "——" stay whole
    [InlineData("取|消")]
    [InlineData("領|取|獎|勵。")]
    [InlineData("《排|行|榜》")]
    [InlineData("注|意：|等|級|不|足！")]
    [InlineData("等|待……")]
    [InlineData("破|折|號|——|測|試")]
    [InlineData("攻|擊|力|+10%")]
    // Korean: words break at spaces only
    [InlineData("취소")]
    [InlineData("골드 |부스트")]
    [InlineData("보상을 |받았습니다.")]
    [InlineData("(완료)")]
    [InlineData("레벨 |100 |달성")]
    [InlineData("10개")]
    // Spanish: at spaces and after hyphens, never after "¿" or "¡", nor before a closing mark or "%"
    [InlineData("Cancelar")]
    [InlineData("¿Quieres |cancelar?")]
    [InlineData("¡Recompensa |recibida!")]
    [InlineData("anti-|aéreo")]
    [InlineData("Rango |4-10")]
    [InlineData("Oro |+50%")]
    [InlineData("( completo )")]
    [InlineData("«Oro»")]
    public void BreaksStandWhereTheRulesAllowThem(string marked)
    {
        string text = marked.Replace("|", "", StringComparison.Ordinal);

        Assert.Equal(marked, Marked(text));
        Assert.Equal(marked.Contains('|'), LineBreakRules.HasBreakOpportunity(text));
    }

    // the text with "|" at each break the rules allow, after the spaces before it
    private static string Marked(string text)
    {
        var marked = new StringBuilder();
        int before = -1;
        bool space = false;
        foreach (Rune rune in text.EnumerateRunes())
        {
            bool isSpace = LineBreakRules.IsBreakingSpace(rune.Value);
            if (!isSpace && before >= 0 && LineBreakRules.MayBreak(before, space, rune.Value)) marked.Append('|');
            marked.Append(rune.ToString());
            if (isSpace) space = true;
            else (before, space) = (rune.Value, false);
        }
        return marked.ToString();
    }
}
