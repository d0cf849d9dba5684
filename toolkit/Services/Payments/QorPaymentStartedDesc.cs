namespace Qor.Services.Payments;

/// <summary>A payment was started.</summary>
public readonly record struct QorPaymentStartedDesc(EQorPaymentProvider Provider, string ProductId);
