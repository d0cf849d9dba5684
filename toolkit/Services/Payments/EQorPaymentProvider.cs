/*
 * Names the store behind a payment; the simulated one reports Dummy.
 */
namespace Qor.Services.Payments;

public enum EQorPaymentProvider
{
    Unknown = 0,
    Dummy = 1,
    Store = 2,
}
