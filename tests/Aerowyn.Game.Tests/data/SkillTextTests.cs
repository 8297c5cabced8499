/*
 * Checks how a skill's numbers become text: first the formatting of a single value, then a whole
 * description with both values of a level filled in. A small dictionary-backed translator stands
 * in for the game's texts, so the expected strings depend on the skill code and not on shipped
 * content.
 */
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Tests.Data;

public class SkillTextTests
{
    [Theory]
    [InlineData(25f, "", "%", "<alpha=#AA>25%<alpha=#66>")]
    [InlineData(2.005f, "+", "", "<alpha=#AA>+2<alpha=#66>")]
    [InlineData(0.5f, "", " s", "<alpha=#AA>0.50 s<alpha=#66>")]
    [InlineData(1.3333f, "", "", "<alpha=#AA>1.33<alpha=#66>")]
    public void Values_show_whole_unless_they_have_a_real_fraction(float value, string prefix, string suffix, string expected) =>
        Assert.Equal(expected, AW_Skill.FormatValue(value, prefix, suffix));

    [Fact]
    public void The_description_is_translated_with_both_values_of_the_level()
    {
        var skill = new AW_Skill
        {
            localizedName = "SKILL.9.NAME", localizedDescription = "SKILL.9.DESCRIPTION",
            minValuePrimary = 10, maxValuePrimary = 28, suffixValuePrimary = "%", minValueSecondary = 3, maxValueSecondary = 6, suffixValueSecondary = " s",
        };
        var texts = new FakeTexts { ["SKILL.9.DESCRIPTION"] = "{[PRIMARY_VALUE]} for {[SECONDARY_VALUE]}", ["SKILL.9.NAME"] = "Nine" };

        // Level 6 lies five ninths of the way from minimum to maximum: 10 + 18 × 5/9 = 20 and 3 +
        // 3 × 5/9 ≈ 4.67.
        Assert.Equal("<alpha=#AA>20%<alpha=#66> for <alpha=#AA>4.67 s<alpha=#66>", skill.GetDescription(texts, 6));
        Assert.Equal("Nine", skill.GetName(texts));
    }

    sealed class FakeTexts : Dictionary<string, string>, ITermTranslator
    {
        readonly Dictionary<string, string> parameters = [];

        public string Translate(string term)
        {
            // An unknown term comes back as itself. Parameters set earlier stay for later calls.
            string text = TryGetValue(term, out string? t) ? t : term;
            foreach (var (name, value) in parameters)
            {
                text = text.Replace("{[" + name + "]}", value, StringComparison.Ordinal);
            }

            return text;
        }

        public void SetParameter(string name, string value) => parameters[name] = value;
    }
}
