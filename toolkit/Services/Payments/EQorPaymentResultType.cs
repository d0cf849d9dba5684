/*
 * Classifies a payment's outcome; the dummy store reports SucceedSandbox or Failed.
 */
namespace Qor.Services.Payments;

public enum EQorPaymentResultType
{
    Succeed = 0,
    SucceedSandbox = 1,
    Canceled = 2,
    Failed = 3,
    FailedFraud = 4,
}
