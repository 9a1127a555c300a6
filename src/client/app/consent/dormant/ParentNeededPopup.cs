/*
 * Shows a subtraction with two answer buttons and keeps asking until the right one is clicked or
 * the tries run out. Setup loads the tries, and Ask uses one up for each question it draws. The
 * right button runs OnSuccess; a wrong answer either draws a new question or replaces the popups
 * with a notice that leads to OnFailure.
 */
using Norvane;
using Norvane.UI;
using Orl.Debugging;
using static Norvane.UI.Kit;
using static Norvane.Utils;

namespace Orl.GDPR;

/// <summary>Checks with a subtraction that an adult is present.</summary>
public sealed class ParentNeededPopup : Popup<ParentNeededPopup>
{
    private readonly Label m_ChallengeLabel = Title(size: 64).Named("Challenge");
    private readonly Button m_CorrectOption;
    private readonly Button m_IncorrectOption;
    private int m_Tries;

    public ParentNeededPopup() => Frame(Icon.Friends, Width, m_ChallengeLabel.Sized(800, 90), Row(
        32,
        m_CorrectOption = NavyButton(null, () => OnSuccess?.Invoke()).Named("CorrectOption"),
        m_IncorrectOption = NavyButton(null, OnWrongAnswer).Named("IncorrectOption")));

    public Action? OnSuccess { get; set; }

    public Action? OnFailure { get; set; }

    public static ParentNeededPopup Show(ParentNeededArgs args) => Open(args);

    protected override void Setup()
    {
        base.Setup();
        // Zero is the end mark and is tested after a wrong answer. With 3 tries the questions
        // leave 2, 1 and 0, so the third wrong answer fails. The default of -1 counts away from
        // zero, so wrong answers just bring new questions.
        m_Tries = (Args as ParentNeededArgs)?.tries ?? -1;
        Ask();
    }

    private void Ask()
    {
        m_Tries--;
        var random = Engine.Current.Random;
        var question = GDPRController.QuestionsAndAnswer.Draw(random);
        m_ChallengeLabel.Text = question.Text;
        m_CorrectOption.Caption.Text = $"{question.Answer}";
        m_IncorrectOption.Caption.Text = $"{question.WrongAnswer}";
        M.Log("GDPR.GDPRController", $"The correct Answer is {question.Answer}");
        // Moving a randomly picked button within the row keeps its place from giving the right
        // answer away.
        random.Pick([m_CorrectOption, m_IncorrectOption]).Node.SendToBack();
    }

    private void OnWrongAnswer()
    {
        if (m_Tries != 0)
        {
            Ask();
            return;
        }

        // The quiz and the popups around it go first, so the notice is not among those dismissed.
        // It carries OnFailure along, which therefore waits for the player's click.
        GDPRPopupController.Instance?.DismissAll();
        GenericGDPRPopup.Show(new GenericGDPRPopupArgs
        {
            Title = GetTranslation("GDPR/Text/UnderAgeDescription3"),
            Body = $"{GetTranslation("GDPR/Text/UnderAgeDescription4")}\n\n{GetTranslation("GDPR/Text/UnderAgeDescription5")}",
            callback = OnFailure,
        });
    }
}

/// <summary>What the quiz says, and how many questions it allows.</summary>
public sealed record ParentNeededArgs : PoupupArgs
{
    public int tries { get; init; } = -1;
}
