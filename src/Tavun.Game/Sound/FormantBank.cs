namespace Tavun.Game.Sound;

/// <summary>Three parallel band-passes, the resonances of a throat and mouth, that turn a buzz into a vowel.</summary>
internal struct FormantBank
{
    private Biquad first;
    private Biquad second;
    private Biquad third;
    private double secondGain;
    private double thirdGain;

    public void Set(double f1, double f2, double f3, double q, double gain2, double gain3)
    {
        first.SetBandPass(f1, q);
        second.SetBandPass(f2, q * 1.2);
        third.SetBandPass(f3, q * 1.5);
        secondGain = gain2;
        thirdGain = gain3;
    }

    public float Process(float x) =>
        first.Process(x) + (float)(secondGain * second.Process(x)) + (float)(thirdGain * third.Process(x));
}
