namespace Norvane;

public sealed partial class GDPRController
{
    /// <summary>A subtraction that takes an adult, with its answer and a wrong one close to it.</summary>
    public readonly record struct QuestionsAndAnswer(string Text, int Answer, int WrongAnswer)
    {
        public static QuestionsAndAnswer Draw(RandomSource random)
        {
            var (a, b, error) = (random.Range(50, 400), random.Range(50, 400), random.Range(5, 20));
            return new QuestionsAndAnswer($"{a} - {b} = ?", a - b, a - b + (random.Range(0f, 1f) > 0.5f ? error : -error));
        }
    }
}
